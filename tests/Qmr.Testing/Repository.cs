namespace Qmr.Testing;

/// <summary>Finds the files of the checkout that the tests were built in.</summary>
public static class Repository
{
    public static string PathOf(string relativePath) => Dev.Checkout.PathOf(relativePath);
}
