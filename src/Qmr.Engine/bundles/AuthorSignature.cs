using System.Security.Cryptography;

namespace Qmr.Engine;

/// <summary>The game author's ECDSA P-256 signature, 64 bytes (r, s) over the SHA-256 of what it signs.</summary>
public static class AuthorSignature
{
    public static byte[] Sign(ReadOnlySpan<byte> content, ECDsa privateKey) => privateKey.SignData(content, HashAlgorithmName.SHA256);

    /// <param name="publicKey">The author's public key, as base 64 of its SubjectPublicKeyInfo.</param>
    /// <param name="subject">What the error calls the signed content, such as "the manifest".</param>
    /// <exception cref="InvalidDataException">The signature is not the author's, or the key is unusable.</exception>
    public static void Verify(ReadOnlySpan<byte> content, ReadOnlySpan<byte> signature, string publicKey, string subject)
    {
        bool isAuthors;
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            isAuthors = key.VerifyData(content, signature, HashAlgorithmName.SHA256);
        }
        catch (Exception error) when (error is CryptographicException or FormatException)
        {
            throw new InvalidDataException($"the build settings have no usable public key to check {subject}'s signature", error);
        }
        if (!isAuthors)
            throw new InvalidDataException($"{subject}'s signature is not that of this game's author");
    }
}
