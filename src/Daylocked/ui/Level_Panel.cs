using Diorama;

/// <summary>
/// The level selection: the grid of day buttons and the key picture beside it. Standard panel behaviour; the
/// key picture's authored sprite is remembered on the first entry so a started day can give it back.
/// </summary>
public sealed class Level_Panel : BasePanel
{
    /// <summary>The number colour of the selected day.</summary>
    public Color SelectedNumColor = Color.white;

    /// <summary>Authored beside <see cref="SelectedNumColor"/>; locked numbers keep their own colour, so nothing reads it.</summary>
    public Color LockedNumColor = Color.white;

    /// <summary>The key picture beside the grid.</summary>
    public Image? KeySprite_Img;

    /// <summary>The key picture's authored sprite, taken on the first entry.</summary>
    [NotAuthored] public Sprite? OriKeySprite;

    public override void OnEnter()
    {
        StandardEnter();
        if (OriKeySprite is null && KeySprite_Img is not null) OriKeySprite = KeySprite_Img.sprite;
    }

    public override void OnExit() => StandardExit();
}
