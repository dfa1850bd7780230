using Microsoft.AspNetCore.DataProtection;
using Modules;

namespace Desktop;

/// <summary>Seals secrets with keys kept in a folder that only the user can open.</summary>
public sealed class DesktopKeyStore(string keyDirectory) : IKeyStore
{
    const string sealedPrefix = "sealed:";
    const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    // Made on first use: opening the key ring would hold up the first frame.
    IDataProtector protector => field ??= CreateProtector();

    public string Seal(string secret) => sealedPrefix + protector.Protect(secret);

    public bool IsSealed(string value) => value.StartsWith(sealedPrefix, StringComparison.Ordinal);

    public string Unseal(string sealedSecret) => protector.Unprotect(sealedSecret[sealedPrefix.Length..]);

    IDataProtector CreateProtector()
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
