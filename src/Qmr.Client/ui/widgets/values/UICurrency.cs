/*
 * Formats an amount as plain digits, optionally wrapped in a rich-text colour, and writes it to
 * the text while the picker switches the icon by tag. The methods that take a tag go through
 * SetCurrencyString, and the text is written in SetCurrencyStringOnly alone.
 */
using System.Globalization;

namespace Qmr.Client;

/// <summary>An amount of a currency, beside the currency's icon.</summary>
[Export]
public sealed class UICurrency : Component
{
    public UIImagePicker? CurrencyIcon;
    public Text? _Count;

    /// <param name="bEnough">False shows the amount in red.</param>
    public void SetCurrency(string currencyTag, int count, bool bEnough) =>
        SetCurrencyString(currencyTag, bEnough ? Digits(count) : Colored(count, "#FF0000FF"));

    public void SetCurrencyOnly(int count) => SetCurrencyStringOnly(Digits(count));

    public void SetCurrencyWithColor(string currencyTag, int count, string colorTag) =>
        SetCurrencyString(currencyTag, Colored(count, colorTag));

    public void SetCurrencyString(string currencyTag, string showText)
    {
        // Icon and text are independent: either may be unset, and the other is still updated.
        CurrencyIcon.OrNull()?.SetCurTag(currencyTag);
        SetCurrencyStringOnly(showText);
    }

    public void SetCurrencyStringOnly(string showText) => _Count.OrNull()?.Value = showText;

    /// <summary>
    /// The invariant culture keeps the digits and the minus sign the same under every system
    /// language.
    /// </summary>
    private static string Digits(int count) => count.ToString(CultureInfo.InvariantCulture);

    private static string Colored(int count, string color) => $"<color={color}>{Digits(count)}</color>";
}
