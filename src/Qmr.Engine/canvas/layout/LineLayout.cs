namespace Qmr.Engine;

/// <summary>How a row or a column sizes its children along one axis.</summary>
[Export]
public enum ChildSize
{
    /// <summary>Each keeps its size, unless its layout element states a larger minimum or a fitter sizes it.</summary>
    Keep,

    /// <summary>Each gets what it asks for. Spare room goes to the flexible ones; a lack shrinks all towards their minimum.</summary>
    Preferred,

    /// <summary>As <see cref="Preferred"/>, with every child flexible.</summary>
    Fill,
}

/// <summary>Lines its children up along one axis.</summary>
[Export]
public abstract class LineLayout : LayoutGroup
{
    private readonly List<LayoutSize> _sizes = [];

    [Stored] public float Spacing { get; set => Set(ref field, value); }

    [Stored] public ChildSize ChildWidth { get; set => Set(ref field, value); }

    [Stored] public ChildSize ChildHeight { get; set => Set(ref field, value); }

    private protected abstract Axis Direction { get; }

    private protected override LayoutSize MeasureMembers(Axis axis)
    {
        _sizes.Clear();
        foreach (var member in Members)
            _sizes.Add(MeasureMember(member, axis));
        return Total(axis);
    }

    private protected override void ArrangeMembers(Axis axis, float room)
    {
        if (axis != Direction)
        {
            for (var i = 0; i < _sizes.Count; i++)
            {
                var length = Math.Max(_sizes[i].Min, _sizes[i].Flexible > 0 ? room : Math.Min(room, _sizes[i].Preferred));
                Place(Members[i], axis, Align(axis, room, length), length);
            }
            return;
        }

        var total = Total(axis);
        var grown = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        var spare = total.Flexible > 0 ? Math.Max(0, room - total.Preferred) : 0;
        var sparePerWeight = spare > 0 ? spare / total.Flexible : 0;
        var start = Align(axis, room, float.Lerp(total.Min, total.Preferred, grown) + spare);
        for (var i = 0; i < _sizes.Count; i++)
        {
            var length = float.Lerp(_sizes[i].Min, _sizes[i].Preferred, grown) + sparePerWeight * _sizes[i].Flexible;
            Place(Members[i], axis, start, length);
            start += length + Spacing;
        }
    }

    private LayoutSize MeasureMember(RectangleTransform member, Axis axis)
    {
        if (member.SceneObject.GetLive<ContentSizeFitter>()?.Length(axis) is { } fitted)
            return new(fitted, fitted, 0);

        var mode = axis == Axis.Horizontal ? ChildWidth : ChildHeight;
        if (mode == ChildSize.Keep)
        {
            ILayoutElement? element = member.SceneObject.GetLive<LayoutElement>();
            var kept = Math.Max(member.Size.On(axis), element?.Measure(axis).Min ?? 0);
            return new(kept, kept, 0);
        }

        var size = Layout.Measure(member, axis);
        return mode == ChildSize.Fill ? size with { Flexible = Math.Max(1, size.Flexible) } : size;
    }

    private LayoutSize Total(Axis axis)
    {
        var gaps = axis == Direction ? Spacing * Math.Max(0, _sizes.Count - 1) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var size in _sizes)
        {
            var values = new Vector3(size.Min, size.Preferred, size.Flexible);
            total = axis == Direction ? total + values : Vector3.Max(total, values);
        }
        return new(total.X, total.Y, total.Z);
    }
}

/// <summary>A row of children, from left to right.</summary>
[Export]
public sealed class HorizontalLayout : LineLayout
{
    private protected override Axis Direction => Axis.Horizontal;
}

/// <summary>A column of children, from the top down.</summary>
[Export]
public sealed class VerticalLayout : LineLayout
{
    private protected override Axis Direction => Axis.Vertical;
}
