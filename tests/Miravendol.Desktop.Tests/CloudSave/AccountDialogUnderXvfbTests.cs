namespace Miravendol.Desktop.Tests.CloudSave;

/// <summary>
/// The account dialog in the real window from a fresh profile: opened from the settings, the sign-in window
/// typed into, a refused sign-in for a name nobody has, then a new account that saves the game.
/// </summary>
[Collection(nameof(GameWindowRuns))]
public sealed class AccountDialogUnderXvfbTests
{
    [Fact]
    public void A_new_account_made_in_the_sign_in_window_saves_the_game()
    {
        using var temp = new TempFolder();
        var shots = Path.Combine(temp.Path, "shots");
        var script = Path.Combine(RepoPaths.Root, "tests/Miravendol.Desktop.Tests/CloudSave/account-dialog.json");

        var run = GameProcess.Run(["--smoke", script, "--out", shots],
            new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = "null", ["XDG_DATA_HOME"] = Path.Combine(temp.Path, "data") },
            timeoutSeconds: 240);

        var log = run.Output + run.Errors;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{log}");
        Assert.True(File.Exists(Path.Combine(shots, "06-account-dialog-saved.png")), log);
        var refused = log.IndexOf("sign-in refused: wrong_name_or_password", StringComparison.Ordinal);
        var saved = log.IndexOf("Cloud save: progress saved for account 1", StringComparison.Ordinal);
        Assert.True(refused >= 0 && saved > refused, log);
    }
}
