/*
 * Checks the values of curves read from JSON keys of time and value, with or without slopes.
 */
namespace Qmr.Engine.Tests;

public sealed class CurveTests
{
    /// <summary>
    /// With level slopes, a quarter of the way gives 3 × 0.0625 - 2 × 0.015625 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData("[]", 1, 0)]
    [InlineData("[[0, 2], [1, 4], [3, 0]]", -1, 2)]
    [InlineData("[[0, 2], [1, 4], [3, 0]]", 0.25, 2.5)]
    [InlineData("[[0, 2], [1, 4], [3, 0]]", 2.5, 1)]
    [InlineData("[[0, 2], [1, 4], [3, 0]]", 9, 0)]
    [InlineData("[[0, 0, 0, 0], [2, 1, 0, 0]]", 0.5, 0.15625)]
    public void A_curve_is_straight_or_follows_its_slopes_and_is_level_beyond_its_keys(string json, float time, float value) =>
        Assert.Equal(value, Curve.FromJson(System.Text.Json.JsonDocument.Parse(json).RootElement).Evaluate(time), 1e-5);
}
