namespace Qmr.Engine;

/// <summary>
/// Reads an opened Ogg Vorbis file from front to back into the caller's buffer. It makes its buffers when it is made, so
/// reading allocates nothing, and it has its own place in the file, so many can read one file at once.
/// </summary>
internal sealed class VorbisDecoder
{
    private readonly VorbisFile _file;
    private readonly VorbisSetup _setup;
    private readonly OggPackets _packets;
    private readonly VorbisBits _bits = new();
    private readonly VorbisWorkspace _space;
    private readonly int _modeBits;
    // Each channel's floor and spectrum, its block of samples, the half of the last block still to be overlapped, and the samples ready.
    private readonly float[][] _floor, _spectrum, _block, _tail, _ready;
    // Which channels have a floor in this packet, and which carry residue, as a coupled partner may make them.
    private readonly bool[] _hasFloor, _sounding, _skip;
    private readonly int[] _submapChannels;
    private int _lastSize, _readyCount, _readyAt;
    private long _framesLeft;

    /// <summary>Opens the file and reads it from its start.</summary>
    public VorbisDecoder(byte[] file)
        : this(new VorbisFile(file))
    {
    }

    public VorbisDecoder(VorbisFile file)
    {
        (_file, _setup) = (file, file.Setup);
        (Channels, SampleRate, Frames) = (file.Channels, file.SampleRate, file.Frames);
        _packets = new OggPackets(file.Ogg);
        _space = new VorbisWorkspace(_setup);
        _modeBits = VorbisBits.BitsFor(_setup.LongModes.Length - 1);
        var longSize = _setup.LongSize;
        _floor = Buffers(longSize / 2);
        _spectrum = Buffers(longSize / 2);
        _block = Buffers(longSize);
        _tail = Buffers(longSize / 2);
        _ready = Buffers(longSize / 2);
        (_hasFloor, _sounding, _skip) = (new bool[Channels], new bool[Channels], new bool[Channels]);
        _submapChannels = new int[Channels];
        Rewind();
    }

    public int Channels { get; }
    public int SampleRate { get; }

    /// <summary>The length that the last page gives; a stream cut short holds fewer.</summary>
    public long Frames { get; }

    /// <summary>Fills the buffer with whole frames, the channels interleaved, and returns the number of samples: 0 at the end.</summary>
    public int Read(Span<float> samples)
    {
        var written = 0;
        while (samples.Length - written >= Channels && _framesLeft > 0)
        {
            if (_readyAt == _readyCount)
            {
                if (!DecodePacket())
                    break;
                continue;
            }
            var frames = (int)Math.Min(Math.Min(_readyCount - _readyAt, (samples.Length - written) / Channels), _framesLeft);
            for (var channel = 0; channel < Channels; channel++)
            {
                var ready = _ready[channel];
                for (var i = 0; i < frames; i++)
                    samples[written + i * Channels + channel] = Math.Clamp(ready[_readyAt + i], -1f, 1f);
            }
            (written, _readyAt, _framesLeft) = (written + frames * Channels, _readyAt + frames, _framesLeft - frames);
        }
        return written;
    }

    /// <summary>Goes back to the first sample exactly, as if the file were opened anew.</summary>
    public void Rewind()
    {
        _packets.Return(_file.FirstAudio);
        (_lastSize, _readyCount, _readyAt, _framesLeft) = (0, 0, 0, Frames);
    }

    /// <summary>Decodes the next audio packet into the ready samples; false after the last.</summary>
    private bool DecodePacket()
    {
        while (_packets.Next(out var buffer, out var offset, out var length))
        {
            _bits.Start(buffer, offset, length);
            // Packets of another kind, and empty ones, carry no audio.
            if (_bits.ReadFlag() || _bits.Ended)
                continue;
            var mode = _bits.ReadInt(_modeBits);
            if (_bits.Ended)
                continue;
            if (mode >= _setup.LongModes.Length)
                throw new InvalidDataException("a packet names a mode that is not there");
            var isLong = _setup.LongModes[mode];
            var (shortBefore, shortAfter) = isLong ? (!_bits.ReadFlag(), !_bits.ReadFlag()) : (false, false);
            var size = isLong ? _setup.LongSize : _setup.ShortSize;
            DecodeSpectra(_setup.ModeMappings[mode], size / 2);
            for (var channel = 0; channel < Channels; channel++)
            {
                (isLong ? _file.LongTransform : _file.ShortTransform).Inverse(_spectrum[channel], _block[channel], _space);
                Window(_block[channel], size, shortBefore, shortAfter);
            }
            Overlap(size);
            return true;
        }
        return false;
    }

    private void DecodeSpectra(VorbisMapping mapping, int half)
    {
        for (var channel = 0; channel < Channels; channel++)
            _sounding[channel] = _hasFloor[channel] = mapping.Floors[mapping.Submap[channel]].Decode(_bits, _space, _floor[channel], half);
        // A coupled pair carries residue for both channels when either is sounding.
        for (var i = 0; i < mapping.Magnitude.Length; i++)
        {
            if (_sounding[mapping.Magnitude[i]] || _sounding[mapping.Angle[i]])
                _sounding[mapping.Magnitude[i]] = _sounding[mapping.Angle[i]] = true;
        }
        for (var submap = 0; submap < mapping.Residues.Length; submap++)
        {
            var count = 0;
            for (var channel = 0; channel < Channels; channel++)
            {
                if (mapping.Submap[channel] == submap)
                    (_submapChannels[count], _skip[count++]) = (channel, !_sounding[channel]);
            }
            mapping.Residues[submap].Decode(_bits, _space, _spectrum, _submapChannels, _skip, count, half);
        }
        for (var i = mapping.Magnitude.Length - 1; i >= 0; i--)
            Uncouple(_spectrum[mapping.Magnitude[i]], _spectrum[mapping.Angle[i]], half);
        for (var channel = 0; channel < Channels; channel++)
        {
            var (spectrum, floor) = (_spectrum[channel], _floor[channel]);
            if (!_hasFloor[channel])
                Array.Clear(spectrum, 0, half);
            else
            {
                for (var i = 0; i < half; i++)
                    spectrum[i] *= floor[i];
            }
        }
    }

    private static void Uncouple(float[] magnitudes, float[] angles, int half)
    {
        for (var i = 0; i < half; i++)
        {
            var (m, a) = (magnitudes[i], angles[i]);
            if (m > 0)
                (magnitudes[i], angles[i]) = a > 0 ? (m, m - a) : (m + a, m);
            else
                (magnitudes[i], angles[i]) = a > 0 ? (m, m + a) : (m - a, m);
        }
    }

    /// <summary>Shapes the block by its window, whose sides are short where it meets a short block.</summary>
    private void Window(float[] block, int size, bool shortBefore, bool shortAfter)
    {
        var (leftSlope, rightSlope) = (shortBefore ? _file.ShortSlope : FullSide(size), shortAfter ? _file.ShortSlope : FullSide(size));
        var (left, right) = (size / 4 - leftSlope.Length / 2, size * 3 / 4 - rightSlope.Length / 2);
        Array.Clear(block, 0, left);
        for (var i = 0; i < leftSlope.Length; i++)
            block[left + i] *= leftSlope[i];
        for (var i = 0; i < rightSlope.Length; i++)
            block[right + i] *= rightSlope[rightSlope.Length - 1 - i];
        Array.Clear(block, right + rightSlope.Length, size - right - rightSlope.Length);
    }

    private float[] FullSide(int size) => size == _setup.LongSize ? _file.LongSlope : _file.ShortSlope;

    /// <summary>Adds the first half of the block to the last one's second half: the samples from the last block's middle to this one's.</summary>
    private void Overlap(int size)
    {
        var last = _lastSize;
        var (count, shift) = (last == 0 ? 0 : last / 4 + size / 4, size / 4 - last / 4);
        for (var channel = 0; channel < Channels; channel++)
        {
            var (tail, block, ready) = (_tail[channel], _block[channel], _ready[channel]);
            for (var j = 0; j < count; j++)
            {
                var k = j + shift;
                ready[j] = (j < last / 2 ? tail[j] : 0) + (k >= 0 && k < size ? block[k] : 0);
            }
            Array.Copy(block, size / 2, tail, 0, size / 2);
        }
        (_lastSize, _readyCount, _readyAt) = (size, count, 0);
    }

    private float[][] Buffers(int length)
    {
        var buffers = new float[Channels][];
        for (var i = 0; i < Channels; i++)
            buffers[i] = new float[length];
        return buffers;
    }
}
