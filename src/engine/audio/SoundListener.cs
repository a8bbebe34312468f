namespace Velmora.Engine;

/// <summary>Marks the object, usually the camera, from which the scene is heard.</summary>
public sealed class SoundListener : Component
{
    protected override void OnActivated() => GameHost.Current.Mixer.Listener = this;

    protected override void OnDeactivated()
    {
        if (GameHost.Current.Mixer.Listener == this)
            GameHost.Current.Mixer.Listener = null;
    }
}
