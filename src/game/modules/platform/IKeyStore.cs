namespace Modules;

/// <summary>Seals secrets with a key that the system keeps for this game, so that none is stored in the clear.</summary>
public interface IKeyStore
{
    string Seal(string secret);

    /// <summary>Tells a sealed value from a secret that an earlier build stored in the clear.</summary>
    bool IsSealed(string value);

    /// <exception cref="System.Security.Cryptography.CryptographicException">The value is damaged or its key is gone.</exception>
    string Unseal(string sealedSecret);
}
