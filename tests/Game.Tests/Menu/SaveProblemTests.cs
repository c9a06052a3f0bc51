using TileTrio.Engine;
using TileTrio.Game.Tests.Meta;

namespace TileTrio.Game.Tests.Menu;

/// <summary>When progress cannot be saved, the player is told once and why, and the quit prompt says so too.</summary>
public class SaveProblemTests
{
    private const string Told = "Progress cannot be saved:\nprofile.json is a folder.";

    private static List<string> Toasts() =>
        NotificationPopup.instance!.sceneObject.GetComponentsInChildrenList<Label>().Select(l => l.text).ToList();

    // A folder in the file's place refuses every save, also for root, where a read-only file would not.
    private static void PutFolderInPlaceOfTheProfile()
    {
        Preferences.Flush();
        if (File.Exists(Preferences.filePath)) File.Delete(Preferences.filePath);
        Directory.CreateDirectory(Preferences.filePath);
    }

    private static void ToggleSound(MenuHarness h)
    {
        h.Press(MenuHarness.menu.btnSetting);
        h.host.StepSeconds(0.6f);
        var settings = SettingPopup.instance!;
        h.Press(settings.btnSound);
        // The write's outcome comes back on the frame after it.
        Preferences.Flush();
        h.host.Step();
        h.Press(settings.btnClose);
        h.host.StepSeconds(0.8f);
    }

    private static QuitPopup AskToQuit(MenuHarness h)
    {
        h.host.Key("Escape");
        h.host.StepSeconds(0.6f);
        return QuitPopup.instance!;
    }

    [Theory]
    [InlineData("folder", Told)]
    [InlineData("newer", "Progress cannot be saved:\nit is from a newer TileTrio.")]
    public void A_profile_known_at_start_to_refuse_saves_is_told_on_the_menu_once_and_again_by_the_quit_prompt(string profile, string told)
    {
        using var h = new MenuHarness(() =>
        {
            if (profile == "folder") PutFolderInPlaceOfTheProfile();
            else File.WriteAllText(Preferences.filePath, """{"format": 99, "coin": 640}""");
            Preferences.Reload();
        });
        h.StartToMenu();
        Assert.Equal(new[] { told }, Toasts());

        ToggleSound(h);
        Assert.False(Config.isSound);
        h.host.StepSeconds(Config.SAVE_PROBLEM_TOAST_SECONDS);
        Assert.Empty(Toasts());

        var quit = AskToQuit(h);
        Assert.Equal(told, quit.txtAsk.text);
        Assert.Empty(Toasts());
        h.host.Key("Enter");
        h.host.StepSeconds(0.6f);
        Assert.True(Application.quitRequested);
    }

    [Fact]
    public void A_save_refused_during_play_is_told_once_and_a_save_that_works_again_is_told_nothing()
    {
        using var h = new MenuHarness();
        h.StartToMenu();
        PutFolderInPlaceOfTheProfile();

        ToggleSound(h);
        Assert.Equal(new[] { Told }, Toasts());
        ToggleSound(h);
        Assert.Single(Toasts());

        Directory.Delete(Preferences.filePath);
        h.host.StepSeconds(Config.SAVE_PROBLEM_TOAST_SECONDS);
        Assert.Equal(QuitPopup.TEXT_SAVED, AskToQuit(h).txtAsk.text);
        Assert.Empty(Toasts());
        Preferences.Flush();
        Assert.Contains("\"sound\": 1", File.ReadAllText(Preferences.filePath));
    }
}
