namespace TileTrio;

/// <summary>Where a view is in its show/hide cycle.</summary>
public enum VisibilityState
{
    Visible = 0,
    NotVisible = 1,
    Hiding = 2,
    Showing = 3,
}
