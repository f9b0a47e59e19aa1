using Diorama.Tests.TestSupport;

namespace Diorama.Tests.Core;

public class AuthoredEventTests
{
    private sealed class Volume : Script
    {
        public readonly List<string> calls = [];
        public void OnVolumeChanged(bool byDrag) => calls.Add("changed " + byDrag);
        public void Show(float value) => calls.Add("show " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public void Steps(int count) => calls.Add("steps " + count);
    }

    [Fact]
    public void Authored_text_arguments_reach_boolean_and_number_parameters_and_the_value_reaches_the_rest()
    {
        using var scene = new UiScene();
        var volume = new SceneObject(scene.game, "Menu").AddComponent<Volume>();
        var changed = new SliderEvent();
        changed.persistentCalls.Add(new PersistentCall { target = volume.sceneObject, method = "OnVolumeChanged", arg = "true" });
        changed.persistentCalls.Add(new PersistentCall { target = volume.sceneObject, method = "Show" });
        changed.persistentCalls.Add(new PersistentCall { target = volume.sceneObject, method = "Steps", arg = "3" });
        changed.Invoke(0.8f);
        Assert.Equal(["changed True", "show 0.8", "steps 3"], volume.calls);
    }

    [Fact]
    public void Text_that_does_not_read_as_the_parameter_is_an_error_naming_the_operation()
    {
        using var scene = new UiScene();
        var volume = new SceneObject(scene.game, "Menu").AddComponent<Volume>();
        var changed = new AuthoredEvent();
        changed.persistentCalls.Add(new PersistentCall { target = volume.sceneObject, method = "OnVolumeChanged", arg = "maybe" });
        changed.Invoke();
        Assert.Empty(volume.calls);
        Assert.True(scene.harness.log.Contains("OnVolumeChanged", LogLevel.Error));
    }
}
