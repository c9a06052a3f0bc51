using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>A custom pointer picture that replaces the system pointer and follows it, its tip on the pointer.</summary>
public sealed class MouseCustom : Behaviour
{
    private static readonly Vector3 TipOffset = new(0.4f, -0.4f, 0f);

    public SpriteRenderer? mouse;

    protected override void Start() => mouse = GetComponent<SpriteRenderer>();

    protected override void OnEnable() => Input.cursorVisible = false;

    protected override void Update()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var p = cam.ScreenToWorld(Input.mousePosition);
        transform.position = new Vector3(p.X, p.Y, 0f) + TipOffset;
    }

    // Gone or hidden, the picture no longer stands in for the system pointer: bring that back.
    protected override void OnDisable() => Input.cursorVisible = true;
}
