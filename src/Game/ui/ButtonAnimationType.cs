namespace TileTrio;

/// <summary>The click animation a button plays.</summary>
public enum ButtonAnimationType
{
    Punch = 0,
    State = 1,
    /// <summary>Animated elsewhere: the kit plays nothing and the click lasts no time.</summary>
    Animator = 2,
}
