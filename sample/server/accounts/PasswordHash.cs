using System.Security.Cryptography;

namespace Qmr.SampleServer;

/// <summary>A salted PBKDF2-SHA256 hash. It carries its number of rounds, so that the number can grow.</summary>
internal sealed record PasswordHash(byte[] Salt, int Rounds, byte[] Hash)
{
    private const int PresentRounds = 600_000;

    public static PasswordHash Of(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return new(salt, PresentRounds, Derive(password, salt, PresentRounds));
    }

    public bool Matches(string password) => CryptographicOperations.FixedTimeEquals(Hash, Derive(password, Salt, Rounds));

    private static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, SHA256.HashSizeInBytes);
}
