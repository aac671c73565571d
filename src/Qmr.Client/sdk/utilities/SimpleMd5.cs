using System.Security.Cryptography;
using System.Text;

namespace Qmr.Client;

/// <summary>The MD5 digest that the maker's web pages expect as a check key.</summary>
public static class SimpleMd5
{
    /// <summary>32 lower-case hexadecimal digits. A character outside ASCII counts as "?".</summary>
    public static string Convert(string input) => System.Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
