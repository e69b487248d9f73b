using System.Security.Cryptography;
using System.Text;

namespace BridalStudio.Backend;

/// <summary>The operator's token, compared in constant time so that a wrong guess tells nothing about the right one.</summary>
public sealed class OperatorToken(string? token)
{
    private readonly byte[]? hash = token is null ? null : SHA256.HashData(Encoding.UTF8.GetBytes(token));

    public bool IsSet => hash is not null;

    public bool Matches(string? offered)
    {
        if (hash is null || string.IsNullOrEmpty(offered)) return false;
        // Hashing first makes both sides the same length, so the comparison takes the same time for any offer.
        return CryptographicOperations.FixedTimeEquals(hash, SHA256.HashData(Encoding.UTF8.GetBytes(offered)));
    }
}
