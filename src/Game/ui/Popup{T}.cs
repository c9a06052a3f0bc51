using TileTrio.Engine;
namespace TileTrio;

/// <summary>A popup that exists once per screen and publishes itself through <see cref="instance"/>.</summary>
public abstract class Popup<T> : PopupBase where T : Popup<T>
{
    public static T? instance { get => _instance.value; set => _instance.value = value; }

    // One per world, so two games side by side never share it.
    private static readonly WorldLocal<T?> _instance = new((T?)null);

    protected override void Awake() => instance = (T)this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        base.OnDestroy();
    }
}
