using System.Numerics;

namespace TileTrio.Engine;

/// <summary>The main camera as the draw pass sees it, read once a frame instead of once a sprite.</summary>
internal readonly struct CameraView
{
    private readonly float _centerX, _centerY, _halfWidth, _halfHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public readonly float pixelsPerUnit;

    public CameraView(Camera camera)
    {
        var c = camera.transform.position;
        var w = camera.sceneObject.world;
        _centerX = c.X;
        _centerY = c.Y;
        _halfWidth = w.screenWidth * 0.5f;
        _halfHeight = w.screenHeight * 0.5f;
        pixelsPerUnit = camera.pixelsPerUnit;
    }

    /// <summary>The screen point a world point is drawn at, as <see cref="Camera.WorldToScreen"/> finds it.</summary>
    public Vector2 ToScreen(float x, float y) =>
        new(_halfWidth + (x - _centerX) * pixelsPerUnit, _halfHeight - (y - _centerY) * pixelsPerUnit);
}
