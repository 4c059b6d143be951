// A data folder that takes no write (a full or read-only disk): the game still starts, tells the
// player that their progress cannot be kept, plays a whole game and quits, keeping the save it
// had, and its log goes to the console only. Once the folder takes writes again, the next save
// lands and the notice goes away.
using DivavAro.Core;
using DivavAro.UI;
using Halvex;

namespace Game.Tests.EndToEnd;

public sealed class UnwritableDataFolderTests
{
    [Fact]
    public void A_returning_player_plays_a_whole_game_on_a_folder_that_takes_no_write_and_keeps_the_old_save()
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(40);
        BlockEveryWrite(session.DataDirectory, session.SavePath);
        byte[] saved = File.ReadAllBytes(session.SavePath);

        session.Restart();
        var menu = session.Boot();
        var notice = session.WaitFor<SaveProblemPopupUI>(Define.UIName.SAVE_PROBLEM_UI);
        Assert.Contains(Path.Combine(session.DataDirectory, SaveManager.SAVE_FOLDER_NAME), notice.MessageLocalize.GetComponent<Engine.UI.Text>()!.Value, StringComparison.Ordinal);
        session.Press(notice.OkBTN);
        session.StartFreeGame(menu);
        var complete = session.PlayToCompletion();
        int items = complete.TotalAmount;
        session.Press(complete.ClaimBTN);
        session.WaitFor<SelectThemeMenuUI>(Define.UIName.SELECT_THEME_MENU);
        session.Headless.RunFor(6);
        session.Headless.Host.Quit();

        Assert.Equal(40 + items, PlayerSession.User.Coin);
        Assert.Equal(saved, File.ReadAllBytes(session.SavePath));
        Assert.Null(session.Headless.Host.Log.FilePath);
        Assert.Contains(session.Headless.Host.Log.Recent, entry => entry.Message.StartsWith("Save could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void The_notice_goes_away_and_the_progress_is_saved_once_the_folder_takes_writes_again()
    {
        using var session = new PlayerSession();
        session.BecomeReturningPlayer(40);
        BlockEveryWrite(session.DataDirectory, session.SavePath);
        session.Restart();
        session.Boot();
        session.WaitFor<SaveProblemPopupUI>(Define.UIName.SAVE_PROBLEM_UI);

        Directory.Delete(session.SavePath + ".tmp");
        PlayerSession.User.Coin = 41;

        Assert.Equal(41, session.SavedRecord("UserData").GetProperty("Coin").GetInt32());
        // The worker hands the write's success to the main thread, which hears of it in the next frame.
        session.Headless.Step();
        Assert.False(PlayerSession.IsShown(Define.UIName.SAVE_PROBLEM_UI));
    }

    // Every place the game writes becomes a file where a folder is expected, or a folder where a
    // file is expected: each write then fails as it would on a disk that takes none.
    private static void BlockEveryWrite(string folder, string savePath)
    {
        foreach (var name in new[] { "Logs", "Sdk" })
        {
            string path = Path.Combine(folder, name);
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
            File.WriteAllText(path, "not a folder");
        }
        Directory.CreateDirectory(Path.Combine(folder, "settings.json.tmp"));
        Directory.CreateDirectory(savePath + ".tmp");
        Assert.True(File.Exists(Path.Combine(folder, SaveManager.SAVE_FOLDER_NAME, SaveManager.SAVE_NAME)));
    }
}
