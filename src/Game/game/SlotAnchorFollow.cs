using System.Numerics;
using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// Keeps the world marker of the slot bar at the height of a place in the screen layout (just above the footer),
/// and moves the bar again after the window has been resized.
/// </summary>
public sealed class SlotAnchorFollow : Behaviour
{
    public RectTransform uiPlace = null!;

    private int _screenVersion;
    private bool _refitPending;

    protected override void Awake()
    {
        Follow();
        _screenVersion = Screen.version;
    }

    protected override void Update()
    {
        // The camera and canvas re-fit during the frame of a resize; the bar moves on the next one.
        if (_refitPending)
        {
            _refitPending = false;
            Follow();
            GameLevelManager.instance?.InitSlotPosition(transform.position);
        }
        if (Screen.version != _screenVersion)
        {
            _screenVersion = Screen.version;
            _refitPending = true;
        }
    }

    private void Follow()
    {
        var camera = Camera.main;
        var canvas = uiPlace.sceneObject.GetComponentInParent<Canvas>();
        if (camera == null || canvas == null) return;
        var screen = canvas.CanvasToScreen(uiPlace.worldRect.center);
        var world = camera.ScreenToWorld(screen);
        transform.position = new Vector3(0f, world.Y, 0f);
    }
}
