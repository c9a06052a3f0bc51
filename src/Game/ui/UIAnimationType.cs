namespace TileTrio;

/// <summary>What an animation description is for; running animations are stopped by kind.</summary>
public enum UIAnimationType
{
    Show,
    Hide,
    Punch,
    State,
}
