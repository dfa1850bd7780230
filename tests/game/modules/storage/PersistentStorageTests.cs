/*
 * Exercises PersistentStorage on real files inside a sandbox: saving, loading, deleting, and
 * surviving damage or a failed write. The Load helper and path both refer to the "notes" file, and
 * most steps compare what it holds with the old or fresh dictionary. Write failures are provoked
 * through the file system or by swapping the static Disk.current, which has to be put back before
 * normal saves can work. The last test uses one Installation for two runs, to show that consent
 * and the key store persist between them.
 */
using System.Runtime.Serialization;
using Playtesting;

namespace Modules.Tests;

public sealed class PersistentStorageTests
{
    static Dictionary<int, string> old => new() { [1] = "old" };
    static Dictionary<int, string> fresh => new() { [2] = "fresh" };
    /// <summary>
    /// Worked out on each access, so it follows the data path in force while the test runs.
    /// </summary>
    static string path => Path.Combine(PersistentStorage.dataPath, "notes.dat");

    static Dictionary<int, string>? Load(string name = "notes") => PersistentStorage.Load<Dictionary<int, string>>(name);

    [Fact]
    public Task Files_are_saved_found_and_deleted_by_name_and_folder() => Sandbox.Run(player =>
    {
        Assert.Null(Load());
        PersistentStorage.Save(old, "notes");
        PersistentStorage.Save(fresh, "notes", "Team");
        Assert.Equal(fresh, Load(Path.Combine("Team", "notes")));
        // A readable file of another type throws, unlike a missing, empty or damaged one, which
        // loads as null.
        Assert.Throws<InvalidCastException>(() => PersistentStorage.Load<Consent>("notes"));

        // The expected message is announced before the call that logs it. Saving null leaves the
        // stored file as it was, which the later comparison with old confirms.
        player.log.Expect("Trying to save null object to persistent storage file notes");
        PersistentStorage.Save<Consent>(null, "notes");
        PersistentStorage.DeleteFile("notes", "Team");
        Assert.Null(Load("Team/notes"));
        Assert.Equal(old, Load());

        File.WriteAllBytes(path, []);
        Assert.Null(Load());
        PersistentStorage.DeleteAllFiles();
        Assert.False(Directory.Exists(PersistentStorage.dataPath));
        return Task.CompletedTask;
    });

    [Fact]
    public Task A_damaged_file_loads_as_nothing_and_is_kept_when_it_is_replaced() => Sandbox.Run(player =>
    {
        PersistentStorage.Save(old, "notes");
        // Losing the last five bytes leaves a stream that starts correctly but cannot be decoded
        // to its end.
        var damaged = File.ReadAllBytes(path)[..^5];
        File.WriteAllBytes(path, damaged);

        player.log.Expect($"A SerializationException occurred while loading data from {path}");
        Assert.Null(Load());
        PersistentStorage.Save(fresh, "notes");

        Assert.Equal(fresh, Load());
        // Exactly one file was set aside, and it holds the damaged bytes unchanged.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(PersistentStorage.dataPath, "*.unreadable"))));
        return Task.CompletedTask;
    });

    [Fact]
    public Task A_write_that_fails_at_any_step_leaves_the_old_file_whole() => Sandbox.Run(() =>
    {
        PersistentStorage.Save(old, "notes");
        var draft = path + ".tmp";

        // Fails while the object is being turned into bytes.
        Assert.Throws<SerializationException>(() => PersistentStorage.Save(new Unwritable(), "notes"));
        Assert.Equal(old, Load());

        // A directory standing at the draft's path makes opening the draft fail. It is removed
        // afterwards so that the next step can fail for its own reason.
        Directory.CreateDirectory(draft);
        Assert.Throws<UnauthorizedAccessException>(() => PersistentStorage.Save(fresh, "notes"));
        Assert.Equal(old, Load());
        Directory.Delete(draft);

        if (OperatingSystem.IsLinux())
        {
            // The device /dev/full can be opened, but writes to it report a full disk, so this
            // failure comes after the opening has succeeded.
            File.CreateSymbolicLink(draft, "/dev/full");
            Assert.Throws<IOException>(() => PersistentStorage.Save(fresh, "notes"));
            Assert.Equal(old, Load());
        }

        foreach (var failing in new Disk[] { new DiskThatCannotFlush(), new DiskThatCannotRename() })
        {
            Disk.current = failing;
            Assert.Throws<IOException>(() => PersistentStorage.Save(fresh, "notes"));
            Assert.Equal(old, Load());
            // After a failed flush or rename the draft is cleaned up too.
            Assert.False(File.Exists(draft));
        }
        Disk.current = new Disk();

        // What a crash just before the rename leaves behind.
        File.WriteAllBytes(draft, new byte[4000]);
        Assert.Equal(old, Load());
        PersistentStorage.Save(fresh, "notes");
        Assert.Equal(fresh, Load());
        // The leftover draft neither disturbed loading nor outlived the next save.
        Assert.Equal([path], Directory.GetFiles(PersistentStorage.dataPath));
    });

    [Fact]
    public async Task Consent_adds_up_and_a_secret_stays_sealed_from_one_run_to_the_next()
    {
        using var installation = new Installation();
        var bare = new Setup { startsGame = false, connects = false };
        var sealedSecret = await installation.Play(_ =>
        {
            Consent.DisallowTracking();
            Assert.False(Consent.haveConsent);
            Consent.GiveConsent(doNotSellData: true, useForMarketingPurposes: true, tosReleaseTime: 5, trackAcrossApps: true);
            // The flags omitted here stay granted, and the earlier release time 3 does not lower
            // the 5 already recorded. After marketing is withdrawn, the second run should find
            // true, false, 5, true.
            Consent.GiveConsent(tosReleaseTime: 3);
            Consent.DisallowMarketingPurposes();
            return Task.FromResult(PlatformServices.keyStore.Seal("spare key"));
        }, bare);

        await installation.Play(_ =>
        {
            Assert.True(Consent.consent is
            { doNotSellData: true, useForMarketingPurposes: false, tosReleaseTime: 5, trackAcrossApps: true });
            var keys = PlatformServices.keyStore;
            Assert.Equal((true, false), (keys.IsSealed(sealedSecret), keys.IsSealed("spare key")));
            Assert.DoesNotContain("spare key", sealedSecret);
            Assert.Equal("spare key", keys.Unseal(sealedSecret));
            var keyFolder = Path.Combine(Application.dataDirectory, "Keys");
            // Octal 700 gives access to the owner alone. Windows has no Unix file modes, so the
            // check is skipped there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal("700", Convert.ToString((int)File.GetUnixFileMode(keyFolder), 8));
            return Task.CompletedTask;
        }, bare);
    }

    /// <summary>
    /// Overrides a single step, so the draft is written normally before the failure.
    /// </summary>
    sealed class DiskThatCannotFlush : Disk
    {
        protected override void Flush(FileStream file) => throw new IOException("The disk has gone.");
    }

    sealed class DiskThatCannotRename : Disk
    {
        protected override void Rename(string draft, string path) => throw new IOException("The file is in use.");
    }

    [Stored("Unwritable")]
    sealed class Unwritable : IStoredAsTexts
    {
        /// <summary>
        /// Throws when called, before any member is handed over.
        /// </summary>
        public IEnumerable<(string name, string? text)> WriteMembers() => throw new SerializationException();

        public void ReadMembers(IReadOnlyDictionary<string, string?> members) { }
    }
}
