namespace TileTrio;

/// <summary>A popup that exists once per screen and publishes itself through <see cref="instance"/>.</summary>
public abstract class Popup<T> : PopupBase where T : Popup<T>
{
    public static T? instance;

    protected override void Awake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }
}
