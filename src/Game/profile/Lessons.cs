using TileTrio.Engine;

namespace TileTrio;

/// <summary>
/// The one owner of the first levels' lesson state: which lessons are done (stored in the profile) and which button
/// lesson has its overlay up (only while the game runs). The game screen, the board and the tiles all ask here, and
/// <see cref="Config"/>'s lesson names are thin entries over it, so the two can never disagree.
/// </summary>
public static class Lessons
{
    /// <summary>Lesson numbers; lesson N is taught on level N.</summary>
    public const int TAP = 1;
    public const int UNDO = 2;
    public const int HINT = 3;
    public const int SHUFFLE = 4;

    /// <summary>What <see cref="ButtonLessonUp"/> answers when no button lesson has its overlay up.</summary>
    public const int NONE = 0;

    // Indexed by lesson number; the profile's keys of the done flags.
    private static readonly string[] _doneKeys = { "", "tut_1", "tut_2", "tut_3", "tut_4" };

    // The overlays went with the last world's scene, so each world starts with none up.
    private static readonly WorldLocal<bool[]> _showing = new(static () => new bool[SHUFFLE + 1]);

    /// <summary>Whether the lesson is stored as done in the profile.</summary>
    public static bool IsDone(int lesson) => Config.IsFlagSet(DoneKey(lesson));

    /// <summary>Stores the lesson as done; it never runs again for this profile.</summary>
    public static void SetDone(int lesson) => Config.StoreInt(DoneKey(lesson), 1);

    /// <summary>Stores every lesson as done: a returning player's profile, as tools and rehearsals set one up.</summary>
    public static void SetAllDone()
    {
        for (int lesson = TAP; lesson <= SHUFFLE; lesson++) SetDone(lesson);
    }

    /// <summary>True while the lesson runs: its level is being played and it is not stored as done.</summary>
    /// <param name="level">The level being played; 0 outside the game screen, where no lesson runs.</param>
    public static bool IsPending(int lesson, int level) => level == lesson && !IsDone(lesson);

    /// <summary>Whether the lesson's overlay is up.</summary>
    public static bool IsShowing(int lesson) => _showing.value[Checked(lesson)];

    public static void SetShowing(int lesson, bool up) => _showing.value[Checked(lesson)] = up;

    /// <summary>The taught action was done: the overlay goes and the lesson is stored as done.</summary>
    public static void Finish(int lesson)
    {
        SetShowing(lesson, false);
        SetDone(lesson);
    }

    /// <summary>True while the lesson runs on this level with its overlay up.</summary>
    public static bool IsUp(int lesson, int level) => IsPending(lesson, level) && IsShowing(lesson);

    /// <summary>The undo, hint or shuffle lesson whose overlay is up on this level (the board waits for that button), or <see cref="NONE"/>.</summary>
    public static int ButtonLessonUp(int level)
    {
        for (var lesson = UNDO; lesson <= SHUFFLE; lesson++)
            if (IsUp(lesson, level)) return lesson;
        return NONE;
    }

    /// <summary>Takes every overlay flag down, for a scene that starts without their overlays.</summary>
    public static void ClearOverlays() => Array.Clear(_showing.value);

    private static string DoneKey(int lesson) => _doneKeys[Checked(lesson)];

    private static int Checked(int lesson) => lesson is >= TAP and <= SHUFFLE
        ? lesson
        : throw new ArgumentOutOfRangeException(nameof(lesson), lesson, $"There are lessons {TAP} to {SHUFFLE} only.");
}
