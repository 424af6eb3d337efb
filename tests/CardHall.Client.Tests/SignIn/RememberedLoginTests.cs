/*
 * Tests that a login stays remembered between starts of the client, and that stored passwords can
 * be read only with their own installation's key. The first test hands the steps of Starts by name
 * to ClientProcess; they run in that order and build on each other through a note of the guest's
 * account ID. The other two tests work directly on temporary folders.
 */
using CardHall.Client.Shell;
using CardHall.Desktop;
using CardHall.Desktop.StandIns;
using CardHall.Engine.Services;

namespace CardHall.Client.Tests.SignIn;

public sealed class RememberedLoginTests
{
    [Fact]
    public Task What_is_remembered_holds_across_starts() => ClientProcess.RunInTurn<Starts>(
        nameof(Starts.A_guest_signs_in),
        nameof(Starts.The_guest_is_signed_in_unasked_and_another_player_declines_to_be_remembered),
        nameof(Starts.Nobody_is_signed_in_unasked_and_the_guest_still_has_the_account));

    [Fact]
    public void A_stored_password_is_readable_only_with_its_installations_key()
    {
        var folder = Directory.CreateTempSubdirectory("cardhall-");
        // Each call builds a new installation and store, so the text must be readable by an object
        // other than the one that protected it.
        LocalKeyStore StoreOf(string name) => new(new Installation(Path.Combine(folder.FullName, name)));
        var stored = StoreOf("one").Protect("pass 密码");

        Assert.Equal("pass 密码", StoreOf("one").Unprotect(stored));
        Assert.Equal("", StoreOf("two").Unprotect(stored));
        // Damaged input yields an empty string instead of an exception; the last case is the real
        // value without its final four characters.
        Assert.All(["", "plain text", "AAAA", stored[..^4]], damaged => Assert.Equal("", StoreOf("one").Unprotect(damaged)));
        if (!OperatingSystem.IsWindows())
        {
            var mode = File.GetUnixFileMode(Path.Combine(folder.FullName, "one", Installation.FileName));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, mode);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void The_client_refuses_to_start_on_a_key_file_that_it_cannot_read_or_write_and_leaves_it_as_it_was()
    {
        var folder = Directory.CreateTempSubdirectory("cardhall-");
        var key = Path.Combine(folder.FullName, Installation.FileName);
        File.WriteAllBytes(key, [.. "0123456789"u8]);
        var refusal = Assert.Throws<StartException>(() => SignInStandIns.Create(folder.FullName));
        Assert.Contains($"\"{Installation.FileName}\" in the data folder", refusal.Message, StringComparison.Ordinal);
        Assert.Equal("0123456789"u8, File.ReadAllBytes(key));

        // With the short key file gone, the next start has to write a key, which the replaced
        // opener makes fail.
        File.Delete(key);
        var disk = Disk.OpenForWriting;
        Disk.OpenForWriting = (_, _) => throw new IOException("No space left on device");
        try
        {
            var refused = Assert.Throws<StartException>(() => SignInStandIns.Create(folder.FullName));
            Assert.Contains("cannot be written", refused.Message, StringComparison.Ordinal);
        }
        finally
        {
            // The opener is static, so it would keep failing for later tests if it were not put
            // back.
            Disk.OpenForWriting = disk;
        }

        Assert.False(Path.Exists(key));
        folder.Delete(recursive: true);
    }

    internal sealed class Starts : SignInTest
    {
        private string GuestNote => Path.Combine(Driver.Folder, "guest");

        public void A_guest_signs_in()
        {
            Driver.SignInAsGuest();
            File.WriteAllText(GuestNote, PlayerData._accountID);

            Assert.DoesNotContain(PlayerData._password, File.ReadAllText(Path.Combine(App.DataPath, "settings.json")));
            AssertNotLogged(PlayerData._password, Web.Sent("loginAuthAction").Single()["uid"]);
        }

        public void The_guest_is_signed_in_unasked_and_another_player_declines_to_be_remembered()
        {
            Driver.WaitForScene(SceneNames.Hall);
            Assert.Equal(File.ReadAllText(GuestNote), PlayerData._accountID);
            // Arriving in the hall without this request shows that the stored login was used, not
            // a new guest sign-in.
            Assert.Empty(Web.Sent("loginAuthAction"));

            VTGameManager.Instance.LoginOut();
            Driver.ReachSignIn();
            Driver.Press("Account");
            Driver.Press("remindPwd");
            Driver.Press("LoginUI/register");
            Driver.Type("bg/userName", "visitor");
            Driver.Type("bg/pwd", "passing by");
            Driver.Press("bg/register");
            Driver.WaitForScene(SceneNames.Hall);
        }

        public void Nobody_is_signed_in_unasked_and_the_guest_still_has_the_account()
        {
            // The client first gets time to sign in by itself, or the check for no request would
            // prove nothing.
            Driver.Advance(1);
            Assert.Empty(Web.Sent("loginWithIDAction"));
            // The name box must hold something, but not the player who declined.
            Assert.DoesNotContain(Driver.TextOf("LoginUI/userName"), new[] { "", "visitor" });

            Driver.SignInAsGuest();
            Assert.Equal(File.ReadAllText(GuestNote), PlayerData._accountID);
        }
    }
}
