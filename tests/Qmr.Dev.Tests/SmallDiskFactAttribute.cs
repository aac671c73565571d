namespace Qmr.Dev.Tests;

/// <summary>A test on a <see cref="SmallDisk"/>, skipped with the reason where none can be made.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute() => Skip = SmallDisk.WhyNot!;
}

/// <summary>Cases on a <see cref="SmallDisk"/>, skipped with the reason where none can be made.</summary>
public sealed class SmallDiskTheoryAttribute : TheoryAttribute
{
    public SmallDiskTheoryAttribute() => Skip = SmallDisk.WhyNot!;
}

/// <summary>A test on a <see cref="FatDisk"/>, skipped with the reason where none can be made.</summary>
public sealed class FatDiskFactAttribute : FactAttribute
{
    public FatDiskFactAttribute() => Skip = FatDisk.WhyNot!;
}
