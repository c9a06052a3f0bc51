namespace TileTrio.Desktop;

/// <summary>
/// Told where each shown frame begins and ends in the window's loop, for a tool that plays and times a session.
/// A frame begins at its first update (a late frame may run several) and ends once it has been presented.
/// </summary>
public interface IFrameWatch
{
    /// <summary>Before the frame's first update; input pushed here is read by that update.</summary>
    void FrameStarting();

    /// <summary>After the frame's updates, before it is drawn.</summary>
    void DrawStarting();

    /// <summary>After the frame has been presented.</summary>
    void FrameShown();
}
