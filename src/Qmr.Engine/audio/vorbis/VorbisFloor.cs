/*
 * Reads a floor's layout from the setup once, then draws a curve from it for each channel of each
 * packet. The constructor works out the drawing order of the points and the two neighbours that
 * each is predicted from. Decode reads the raw heights into the workspace, Predict turns them into
 * final heights, and Draw joins the used points with integer lines and looks up their levels. The
 * object does not change after construction, and the caller's workspace holds what differs between
 * packets.
 */
namespace Qmr.Engine;

/// <summary>A floor of the line kind: the spectrum's rough shape as a few points joined by straight lines on a decibel scale.</summary>
internal sealed class VorbisFloor
{
    public const int MostPoints = 65;
    /// <summary>
    /// The number of heights for each multiplier from 1 to 4. The highest height times its
    /// multiplier stays within the 256 decibel steps: 255, 254, 255 and 252.
    /// </summary>
    private static readonly int[] Ranges = [256, 128, 86, 64];
    private static readonly float[] Decibels = MakeDecibels();

    private readonly int[] _partitionClass;
    private readonly int[] _classDimensions, _classSubclasses, _classMasterbook;
    /// <summary>
    /// For each class, the codebook for each subclass, or -1 where nothing is read and the height
    /// is 0.
    /// </summary>
    private readonly int[][] _subclassBooks;
    private readonly int _multiplier;
    /// <summary>
    /// All four are indexed in stored order, except _sorted, which lists point numbers from left to
    /// right.
    /// </summary>
    private readonly int[] _x, _low, _high, _sorted;
    private readonly VorbisCodebook[] _books;

    public VorbisFloor(VorbisBits bits, VorbisCodebook[] books)
    {
        _books = books;
        var type = bits.ReadInt(16);
        if (type != 1)
            throw new InvalidDataException($"it uses a floor of type {type}, which is not supported");
        _partitionClass = new int[bits.ReadInt(5)];
        var classes = 0;
        for (var i = 0; i < _partitionClass.Length; i++)
            classes = Math.Max(classes, (_partitionClass[i] = bits.ReadInt(4)) + 1);
        (_classDimensions, _classSubclasses, _classMasterbook) = (new int[classes], new int[classes], new int[classes]);
        _subclassBooks = new int[classes][];
        for (var i = 0; i < classes; i++)
        {
            _classDimensions[i] = bits.ReadInt(3) + 1;
            _classSubclasses[i] = bits.ReadInt(2);
            if (_classSubclasses[i] != 0)
                _classMasterbook[i] = CheckBook(bits.ReadInt(8), books);
            _subclassBooks[i] = new int[1 << _classSubclasses[i]];
            // The book number is stored plus one, so 0 stands for no book and becomes -1.
            for (var j = 0; j < _subclassBooks[i].Length; j++)
                _subclassBooks[i][j] = bits.ReadInt(8) - 1 is var book and >= 0 ? CheckBook(book, books) : -1;
        }
        _multiplier = bits.ReadInt(2) + 1;
        var rangeBits = bits.ReadInt(4);
        var points = 2;
        foreach (var partitionClass in _partitionClass)
            points += _classDimensions[partitionClass];
        if (points > MostPoints)
            throw new InvalidDataException("a floor has too many points");
        _x = new int[points];
        // The two ends, 0 and this one, are not in the stream. The others have rangeBits bits, so
        // none can lie beyond this end.
        _x[1] = 1 << rangeBits;
        for (var i = 2; i < points; i++)
            _x[i] = bits.ReadInt(rangeBits);
        if (bits.Ended)
            throw new InvalidDataException("its setup is cut short");

        (_low, _high) = (new int[points], new int[points]);
        _sorted = new int[points];
        for (var i = 0; i < points; i++)
            _sorted[i] = i;
        Array.Sort(_sorted, (a, b) => _x[a].CompareTo(_x[b]));
        // Sorting puts equal positions side by side. They must be refused, since DrawLine divides
        // by the distance between points.
        for (var i = 1; i < points; i++)
        {
            if (_x[_sorted[i]] == _x[_sorted[i - 1]])
                throw new InvalidDataException("a floor has two points in one place");
        }
        // The search takes in only earlier points, whose heights Predict has already settled. With
        // positions 0, 128, 64, 32, point 3 at 32 gets point 0 as its low neighbour and point 2 as
        // its high one.
        for (var i = 2; i < points; i++)
        {
            (_low[i], _high[i]) = (0, 1);
            for (var j = 0; j < i; j++)
            {
                if (_x[j] < _x[i] && _x[j] > _x[_low[i]])
                    _low[i] = j;
                if (_x[j] > _x[i] && _x[j] < _x[_high[i]])
                    _high[i] = j;
            }
        }
    }

    /// <summary>Reads the floor of one channel into <paramref name="curve"/>; false when the channel is silent in this packet.</summary>
    public bool Decode(VorbisBits bits, VorbisWorkspace space, float[] curve, int half)
    {
        if (!bits.ReadFlag())
            return false;
        var (y, range) = (space.FloorY, Ranges[_multiplier - 1]);
        var yBits = VorbisBits.BitsFor(range - 1);
        y[0] = bits.ReadInt(yBits);
        y[1] = bits.ReadInt(yBits);
        var offset = 2;
        foreach (var partitionClass in _partitionClass)
        {
            var (dimensions, subclassBits) = (_classDimensions[partitionClass], _classSubclasses[partitionClass]);
            // One code packs a subclass number for each dimension, lowest bits first: with 2 bits
            // and 3 dimensions, 27 gives 3, 2, 1.
            var value = subclassBits == 0 ? 0 : _books[_classMasterbook[partitionClass]].Decode(bits);
            if (value < 0)
                return false;
            for (var j = 0; j < dimensions; j++)
            {
                var book = _subclassBooks[partitionClass][value & ((1 << subclassBits) - 1)];
                value >>= subclassBits;
                y[offset + j] = book < 0 ? 0 : _books[book].Decode(bits);
                // Decode gives -1 at the packet's end or on an unknown code. The channel then
                // counts as silent, and the curve is left as it was.
                if (y[offset + j] < 0)
                    return false;
            }
            offset += dimensions;
        }
        // Fixed-width reads past the end give 0 rather than a negative value, so they are caught
        // here.
        if (bits.Ended)
            return false;
        Predict(range, y, space.FloorFinalY, space.FloorUsed);
        Draw(curve, half, space.FloorFinalY, space.FloorUsed);
        return true;
    }

    /// <summary>Each point is stored as its distance from the line between its neighbours.</summary>
    private void Predict(int range, int[] y, int[] finalY, bool[] used)
    {
        (finalY[0], finalY[1], used[0], used[1]) = (y[0], y[1], true, true);
        for (var i = 2; i < _x.Length; i++)
        {
            var (low, high) = (_low[i], _high[i]);
            var predicted = PointOnLine(_x[low], finalY[low], _x[high], finalY[high], _x[i]);
            var (value, highRoom, lowRoom) = (y[i], range - predicted, predicted);
            var room = (highRoom < lowRoom ? highRoom : lowRoom) * 2;
            // The point lies on the line and is not drawn, unless a later point that leans on it
            // marks it used. Its height is kept for those predictions either way.
            if (value == 0)
            {
                (used[i], finalY[i]) = (false, predicted);
                continue;
            }
            (used[low], used[high], used[i]) = (true, true, true);
            // Below room, odd values go down and even ones up; from room on, only the wider side
            // is left. With range 128 and prediction 100, room is 56: 5 gives 97, 6 gives 103 and
            // 60 gives 67.
            if (value >= room)
                finalY[i] = highRoom > lowRoom ? value - lowRoom + predicted : predicted - value + highRoom - 1;
            else
                finalY[i] = (value & 1) != 0 ? predicted - (value + 1) / 2 : predicted + value / 2;
        }
    }

    private void Draw(float[] curve, int half, int[] finalY, bool[] used)
    {
        var (lastX, lastY) = (0, finalY[_sorted[0]] * _multiplier);
        for (var i = 1; i < _sorted.Length; i++)
        {
            var point = _sorted[i];
            if (!used[point])
                continue;
            var (x, y) = (_x[point], finalY[point] * _multiplier);
            DrawLine(lastX, lastY, x, y, curve, half);
            (lastX, lastY) = (x, y);
        }
        // The last point is the right end, which is always used; this fills the rest when that end
        // falls short of half.
        var level = Decibels[Math.Clamp(lastY, 0, 255)];
        for (var x = lastX; x < half; x++)
            curve[x] = level;
    }

    private static void DrawLine(int x0, int y0, int x1, int y1, float[] curve, int half)
    {
        var dy = y1 - y0;
        var width = x1 - x0;
        // Whole-number division drops a remainder, which rise adds up into extra steps. From (0,
        // 10) to (4, 17), step is 1 and rise is 3, so the heights are 10, 11, 13, 15.
        var step = dy / width;
        var error = 0;
        var rise = Math.Abs(dy) - Math.Abs(step) * width;
        var (x, y) = (x0, y0);
        // The end point is left to the next line or the final fill. Cutting at half does not alter
        // the slope, which comes from the full width.
        var end = Math.Min(x1, half);
        if (x < end)
            curve[x] = Decibels[Math.Clamp(y, 0, 255)];
        for (x++; x < end; x++)
        {
            error += rise;
            if (error >= width)
                (error, y) = (error - width, y + (dy < 0 ? step - 1 : step + 1));
            else
                y += step;
            curve[x] = Decibels[Math.Clamp(y, 0, 255)];
        }
    }

    private static int PointOnLine(int x0, int y0, int x1, int y1, int x)
    {
        var dy = y1 - y0;
        // The distance is rounded down before its sign is applied, so rising and falling lines
        // both round towards y0.
        var offset = Math.Abs(dy) * (x - x0) / (x1 - x0);
        return dy < 0 ? y0 - offset : y0 + offset;
    }

    private static int CheckBook(int book, VorbisCodebook[] books) =>
        book < books.Length ? book : throw new InvalidDataException("a floor names a codebook that is not there");

    /// <summary>256 steps over 140 dB, the top one at full scale.</summary>
    private static float[] MakeDecibels()
    {
        var table = new float[256];
        // Entry 255 is exactly 1, and each step down lowers the level by about 0.55 dB.
        for (var i = 0; i < 256; i++)
            table[i] = (float)Math.Pow(10, (i - 255) * (140.0 / 256) / 20);
        return table;
    }
}
