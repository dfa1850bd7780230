using Microsoft.AspNetCore.DataProtection;
using Modules;

namespace Desktop;

/// <summary>Seals secrets with keys kept in a folder that only the user can open.</summary>
public sealed class DesktopKeyStore : IKeyStore
{
    const string sealedPrefix = "sealed:";
    const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly Task<IDataProtector> opening;

    // Opened on a thread of its own: opening the key ring, and making a newcomer's first key, takes a large part of a frame,
    // which would otherwise be the first frame or the one that seals a newcomer's first sign-in.
    public DesktopKeyStore(string keyDirectory) => opening = Task.Run(() => Open(keyDirectory));

    IDataProtector protector => opening.GetAwaiter().GetResult();

    public string Seal(string secret) => sealedPrefix + protector.Protect(secret);

    public bool IsSealed(string value) => value.StartsWith(sealedPrefix, StringComparison.Ordinal);

    public string Unseal(string sealedSecret) => protector.Unprotect(sealedSecret[sealedPrefix.Length..]);

    static IDataProtector Open(string keyDirectory)
    {
        var protector = CreateProtector(keyDirectory);
        // The first sealing also makes the key, and compiles the sealing and unsealing.
        protector.Unprotect(protector.Protect(sealedPrefix));
        return protector;
    }

    static IDataProtector CreateProtector(string keyDirectory)
    {
        var directory = Directory.CreateDirectory(keyDirectory);
        if (!OperatingSystem.IsWindows())
            directory.UnixFileMode = ownerOnly;

        // The fixed name keeps secrets readable when the game is moved to another folder.
        var provider = DataProtectionProvider.Create(directory, options =>
        {
            options.SetApplicationName("Tarnwick Cycling");
            if (OperatingSystem.IsWindows())
                options.ProtectKeysWithDpapi();
        });
        return provider.CreateProtector("Key store");
    }
}
