using TileTrio.Engine;

namespace TileTrio.Game.Tests.Profile;

public class LessonsTests
{
    [Fact]
    public void The_profile_names_and_the_owner_read_and_write_the_same_state()
    {
        using var host = new HeadlessHost();
        using var profile = new TempProfile();
        Config.isShowTut3 = true;
        Assert.Equal(Lessons.HINT, Lessons.ButtonLessonUp(3));
        Assert.Equal(Lessons.NONE, Lessons.ButtonLessonUp(4));
        Lessons.Finish(Lessons.HINT);
        Assert.False(Config.isShowTut3);
        Assert.True(Config.GetTut_3_Finished());
        Assert.Equal(Lessons.NONE, Lessons.ButtonLessonUp(3));
    }

    [Fact]
    public void The_overlay_flags_start_down_in_a_new_world()
    {
        using (new HeadlessHost())
            Config.isShowTut2 = true;
        using var host = new HeadlessHost();
        Assert.False(Lessons.IsShowing(Lessons.UNDO));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void An_unknown_lesson_is_refused_with_a_sentence(int lesson)
    {
        using var host = new HeadlessHost();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => Lessons.IsShowing(lesson));
        Assert.Contains("lessons 1 to 4", e.Message);
    }
}
