using TileTrio.Engine;

namespace TileTrio;

/// <summary>The global click gate: while it is closed no <see cref="LMUIButton"/> reacts to a click.</summary>
public static class SettingLMUIButton
{
    /// <summary>A single flag, not a counter: the first wait to end reopens it.</summary>
    public static bool isClickAvaiable { get => _open.value; set => _open.value = value; }

    private static readonly WorldLocal<bool> _open = new(true);
}
