using System.Globalization;
using System.Numerics;
using Diorama;

namespace NativeHost;

/// <summary>
/// The host's drawing in the window, over everything the game draws: banner strips and rectangles, the
/// full-screen interstitial with its close button, the rewarded video with its countdown, skip and close buttons,
/// short notices, and the modal dialogs with the exit confirmation on top. It mirrors the host's state late in
/// every frame; its controls answer on the main thread. Anything modal catches the pointer so the game below
/// does not see it.
/// </summary>
[ExecutionOrder(30000)]
internal sealed partial class HostOverlay : Script
{
    private const int sortingOrder = 32000;

    private readonly List<AdView> _views = [];
    private readonly Dictionary<string, (SceneObject root, Image image)> _banners = new(StringComparer.Ordinal);
    private NativeHostRuntime _host = null!;
    private Transform _root = null!;

    private SceneObject _fullScreen = null!;
    private Image _fullScreenPicture = null!;
    private Text _fullScreenTitle = null!;
    private Text _fullScreenBody = null!;
    private SceneObject _closeButton = null!;
    private SceneObject _skipButton = null!;
    private string? _fullScreenId;
    private int _shownSeconds = -1;
    private bool _shownWatched;

    private SceneObject _notice = null!;
    private Text _noticeText = null!;

    private SceneObject _dialog = null!;
    private Text _dialogTitle = null!;
    private Text _dialogMessage = null!;
    private SceneObject _dialogOk = null!;
    private SceneObject _dialogClose = null!;
    private Text _dialogOkCaption = null!;
    private Text _dialogCloseCaption = null!;
    private int _dialogVersion = -1;
    private int _dialogId;

    /// <summary>Makes the overlay's object, kept through scene loads.</summary>
    internal static HostOverlay Create(Game game, NativeHostRuntime host)
    {
        var obj = new SceneObject(game, "NativeHostOverlay", rectTransform: true);
        obj.SetActive(false);
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = sortingOrder;
        var overlay = obj.AddComponent<HostOverlay>();
        overlay._host = host;
        game.DontDestroyOnLoad(obj);
        obj.SetActive(true);
        return overlay;
    }

    /// <summary>What the window shows now, for tests: one line per visible piece.</summary>
    internal IEnumerable<string> Describe()
    {
        foreach (var (id, banner) in _banners)
            if (banner.root.activeSelf) yield return "banner " + id;
        if (_fullScreen.activeSelf) yield return $"full screen {_fullScreenId}: {_fullScreenTitle.text} / {_fullScreenBody.text}"
            + (_skipButton.activeSelf ? " [Skip]" : "") + (_closeButton.activeSelf ? " [Close]" : "");
        if (_notice.activeSelf) yield return "notice " + _noticeText.text;
        if (_dialog.activeSelf) yield return $"dialog [{_dialogTitle.text}] [{_dialogMessage.text}]"
            + (_dialogOk.activeSelf ? $" [{_dialogOkCaption.text}]" : "") + (_dialogClose.activeSelf ? $" [{_dialogCloseCaption.text}]" : "");
    }

    protected override void Awake()
    {
        _root = transform;
        BuildFullScreen();
        BuildNotice();
        BuildDialog();
    }

    protected override void LateUpdate()
    {
        SyncAds();
        SyncNotice();
        SyncDialog();
    }

    private void BuildFullScreen()
    {
        _fullScreen = Stretch("FullScreenAd", _root);
        Box(_fullScreen, s_dim);
        var picture = Element("Picture", _fullScreen.transform, new Vector2(0.08f, 0.2f), new Vector2(0.92f, 0.8f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        _fullScreenPicture = Box(picture, s_interstitialColour);
        picture.AddComponent<Button>().onClick.AddListener(ClickFullScreen);
        _fullScreenTitle = Label("Title", picture.transform, "", 44, Color.white, FontStyle.Bold);
        ((RectTransform)_fullScreenTitle.transform).anchorMin = new Vector2(0f, 0.55f);
        _fullScreenBody = Label("Body", picture.transform, "", 34, Color.white);
        ((RectTransform)_fullScreenBody.transform).anchorMax = new Vector2(1f, 0.45f);
        _closeButton = MakeButton("Close", _fullScreen.transform, "✕ Close", new Vector2(0.86f, 0.9f), new Vector2(180, 72), Vector2.Zero, () => _host.ads?.CloseFullScreen()).sceneObject;
        _skipButton = MakeButton("Skip", _fullScreen.transform, "Skip ▶", new Vector2(0.5f, 0.1f), new Vector2(220, 80), Vector2.Zero, () => _host.ads?.SkipVideo()).sceneObject;
        _fullScreen.SetActive(false);
    }

    private void BuildNotice()
    {
        _notice = Element("Notice", _root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(620, 72), new Vector2(0, -24));
        Box(_notice, new Color(0.1f, 0.1f, 0.12f, 0.9f), catchesPointer: false);
        _noticeText = Label("Text", _notice.transform, "", 28, Color.white);
        _notice.SetActive(false);
    }

    private void BuildDialog()
    {
        _dialog = Stretch("Dialog", _root);
        Box(_dialog, s_dim);
        _dialog.AddComponent<Button>().onClick.AddListener(() => Answer(false));
        var box = Element("Box", _dialog.transform, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(600, 360), Vector2.Zero);
        Box(box, s_panel);
        // The box takes the pointer itself, so a tap on it is not a tap beside the dialog.
        box.AddComponent<Button>().transition = Transition.None;
        _dialogTitle = Label("Title", box.transform, "", 34, s_ink, FontStyle.Bold);
        var titleRect = (RectTransform)_dialogTitle.transform;
        titleRect.anchorMin = new Vector2(0.05f, 0.78f);
        titleRect.anchorMax = new Vector2(0.95f, 0.95f);
        _dialogMessage = Label("Message", box.transform, "", 30, s_ink);
        _dialogMessage.horizontalOverflow = HorizontalWrapMode.Wrap;
        var messageRect = (RectTransform)_dialogMessage.transform;
        messageRect.anchorMin = new Vector2(0.06f, 0.32f);
        messageRect.anchorMax = new Vector2(0.94f, 0.78f);
        var okButton = MakeButton("Ok", box.transform, "", new Vector2(0.72f, 0.15f), new Vector2(220, 72), Vector2.Zero, () => Answer(true));
        var closeButton = MakeButton("Close", box.transform, "", new Vector2(0.28f, 0.15f), new Vector2(220, 72), Vector2.Zero, () => Answer(false));
        _dialogOk = okButton.sceneObject;
        _dialogClose = closeButton.sceneObject;
        _dialogOkCaption = _dialogOk.GetComponentInChildren<Text>()!;
        _dialogCloseCaption = _dialogClose.GetComponentInChildren<Text>()!;
        _dialog.SetActive(false);
    }

    private void SyncAds()
    {
        var ads = _host.ads;
        if (ads is null) return;
        ads.Views(_views, game.screen.width);
        AdView? fullScreen = null;
        for (int i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            if (view.kind == AdKind.Banner) SyncBanner(view);
            else if (view.state == AdState.Showing) fullScreen = view;
        }
        foreach (var (id, banner) in _banners)
            if (!Contains(id)) Show(banner.root, false);
        SyncFullScreen(fullScreen);
    }

    private bool Contains(string id)
    {
        for (int i = 0; i < _views.Count; i++)
            if (_views[i].id == id) return true;
        return false;
    }

    private void SyncBanner(in AdView view)
    {
        // A wide unit is a strip; anything squarer is a rectangle.
        bool strip = view.width >= 2f * view.height;
        if (!_banners.TryGetValue(view.id, out var banner))
        {
            banner = MakeBanner(view.id, strip);
            _banners[view.id] = banner;
        }
        bool shown = view.visible && view.state == AdState.Loaded && view.width > 0f && view.height > 0f;
        Show(banner.root, shown);
        if (!shown) return;
        var rect = (RectTransform)banner.root.transform;
        var size = new Vector2(view.width, view.height);
        if (view.placed)
        {
            // Placed by its centre, at pixels counted from the top-left corner.
            Place(rect, new Vector2(0f, 1f), new Vector2(0.5f), size, new Vector2(view.x, -view.y));
        }
        else
        {
            // Unplaced: a strip along the bottom edge, a rectangle in the middle of the screen.
            Place(rect, strip ? new Vector2(0.5f, 0f) : new Vector2(0.5f), strip ? new Vector2(0.5f, 0f) : new Vector2(0.5f), size, Vector2.Zero);
        }
    }

    // Kept apart from the per-frame path: its click listener captures the id.
    private (SceneObject root, Image image) MakeBanner(string id, bool strip)
    {
        var obj = Element("Banner " + id, _root, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        obj.transform.SetSiblingIndex(0);
        var image = Box(obj, strip ? s_bannerColour : s_rectColour);
        obj.AddComponent<Button>().onClick.AddListener(() => _host.ads?.Click(id));
        Label("Label", obj.transform, strip ? "Simulated banner ad · tap to visit" : "Simulated rectangle ad", strip ? 30 : 34, Color.white, FontStyle.Bold);
        return (obj, image);
    }

    // Sets only what changed: a steady ad must not dirty the layout every frame.
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 pivot, Vector2 size, Vector2 position)
    {
        if (rect.anchorMin != anchor) rect.anchorMin = anchor;
        if (rect.anchorMax != anchor) rect.anchorMax = anchor;
        if (rect.pivot != pivot) rect.pivot = pivot;
        if (rect.sizeDelta != size) rect.sizeDelta = size;
        if (rect.anchoredPosition != position) rect.anchoredPosition = position;
    }

    private void SyncFullScreen(AdView? view)
    {
        Show(_fullScreen, view is not null);
        if (view is not { } v)
        {
            _fullScreenId = null;
            return;
        }
        bool video = v.kind == AdKind.RewardedVideo;
        if (_fullScreenId != v.id)
        {
            _fullScreenId = v.id;
            _shownSeconds = -1;
            _fullScreenPicture.color = video ? s_videoColour : s_interstitialColour;
            _fullScreenTitle.text = video ? "Simulated rewarded video" : "Simulated interstitial ad";
            if (!video) _fullScreenBody.text = "Tap to visit the advertiser";
        }
        Show(_closeButton, !video || v.watched);
        Show(_skipButton, video && v.skippable);
        if (!video) return;
        int seconds = (int)Math.Ceiling(v.remainingSeconds);
        if (seconds == _shownSeconds && v.watched == _shownWatched) return;
        _shownSeconds = seconds;
        _shownWatched = v.watched;
        _fullScreenBody.text = v.watched
            ? "Reward earned: close the video"
            : string.Create(CultureInfo.InvariantCulture, $"Reward in {seconds} s");
    }

    private void ClickFullScreen()
    {
        if (_fullScreenId is { } id) _host.ads?.Click(id);
    }

    private void SyncNotice()
    {
        string? text = _host.notices.Current();
        Show(_notice, text is not null);
        if (text is not null && !ReferenceEquals(text, _noticeText.text)) _noticeText.text = text;
    }

    private void SyncDialog()
    {
        var dialogs = _host.dialogs;
        if (dialogs.version == _dialogVersion) return;
        _dialogVersion = dialogs.version;
        // The exit confirmation sits over any dialog; otherwise the newest dialog shows.
        if (dialogs.exitAsked)
        {
            _dialogId = 0;
            Fill("Leave the game?", "Your progress is saved.", "Leave", "Stay");
        }
        else if (dialogs.open.Count > 0)
        {
            var top = dialogs.open[^1];
            _dialogId = top.id;
            Fill(top.title, top.message, top.ok, top.close);
        }
        else
        {
            Show(_dialog, false);
        }
    }

    private void Fill(string title, string message, string? ok, string? close)
    {
        Show(_dialog, true);
        _dialog.transform.SetAsLastSibling();
        _dialogTitle.text = title;
        _dialogMessage.text = message;
        Show(_dialogOk, ok is not null);
        Show(_dialogClose, close is not null);
        // A lone button sits in the middle.
        var closeRect = (RectTransform)_dialogClose.transform;
        var closeAnchor = new Vector2(ok is null ? 0.5f : 0.28f, 0.15f);
        closeRect.anchorMin = closeRect.anchorMax = closeAnchor;
        _dialogOkCaption.text = ok ?? "";
        _dialogCloseCaption.text = close ?? "";
    }

    private void Answer(bool submitted)
    {
        var dialogs = _host.dialogs;
        if (dialogs.exitAsked) dialogs.AnswerExit(submitted);
        else if (_dialogId != 0) dialogs.Answer(_dialogId, submitted);
    }

    /// <summary>Presses a control of the overlay as a tap would (for tests): "Close", "Skip", "Ok", "DialogClose".</summary>
    internal void Press(string control)
    {
        switch (control)
        {
            case "Close": _host.ads?.CloseFullScreen(); break;
            case "Skip": _host.ads?.SkipVideo(); break;
            case "Ok": Answer(true); break;
            case "DialogClose": Answer(false); break;
        }
    }
}
