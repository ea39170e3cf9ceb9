namespace ForgeArena.Game.Art.Sounds;

/// <summary>
/// A mono sound being made: voices are added into it one by one, then it is finished into 16-bit wave data. A
/// looping buffer wraps whatever rings past its end round to its start, and its filters and echoes run round the
/// loop twice, so end and start join without a seam.
/// </summary>
internal sealed class SoundBuffer
{
    public const int Rate = Platform.Audio.SoundClip.DefaultSampleRate;

    private readonly float[] _data;

    public SoundBuffer(double seconds, bool looping = false)
    {
        _data = new float[Math.Max(1, (int)Math.Round(seconds * Rate))];
        Looping = looping;
    }

    public bool Looping { get; }
    public int Length => _data.Length;
    public double Seconds => _data.Length / (double)Rate;

    private void Add(int index, double value)
    {
        if ((uint)index < (uint)_data.Length)
            _data[index] += (float)value;
        else if (Looping)
            _data[((index % _data.Length) + _data.Length) % _data.Length] += (float)value;
    }

    /// <summary>A note gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> over its length (evenly in
    /// pitch), with an optional vibrato of <paramref name="vibratoDepth"/> (a fraction) at <paramref name="vibratoHz"/>.</summary>
    public void Tone(double start, double length, double fromHz, double toHz, Shape shape, Envelope envelope, double gain,
        double vibratoHz = 0, double vibratoDepth = 0)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var phase = 0.0;
        var hz = fromHz;
        var glide = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, count));
        var level = envelope.Start(length);
        var wobble = vibratoDepth > 0 ? new Rotor(vibratoHz) : default;
        var bell = new Fall(0.25);
        if (shape == Shape.Sine && glide == 1 && vibratoDepth <= 0)
        {
            var sine = new Rotor(fromHz);
            for (var i = 0; i < count; i++)
                Add(first + i, gain * level.Next() * sine.Next());
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var step = hz;
            if (vibratoDepth > 0)
                step *= 1 + vibratoDepth * wobble.Next();
            phase += step / Rate;
            hz *= glide;
            Add(first + i, gain * level.Next() * Wave(shape, phase, ref bell));
        }
    }

    /// <summary>Noise through a band-pass whose centre slides from <paramref name="fromHz"/> to <paramref name="toHz"/>;
    /// a low <paramref name="resonance"/> (0.5) is a wide hiss, a high one (8) a whistle.</summary>
    public void Hiss(double start, double length, double fromHz, double toHz, Envelope envelope, double gain, uint seed,
        double resonance = 0.7)
    {
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var noise = new Noise(seed);
        var filter = new BandPass();
        var hz = fromHz;
        var glide = Math.Pow(toHz / fromHz, 1.0 / Math.Max(1, count));
        var level = envelope.Start(length);
        for (var i = 0; i < count; i++)
        {
            var band = filter.Next(noise.Next(), hz, resonance);
            hz *= glide;
            Add(first + i, gain * level.Next() * band);
        }
    }

    /// <summary>Sparks: <paramref name="perSecond"/> tiny bright clicks scattered over the span, each a few milliseconds.</summary>
    public void Crackle(double start, double length, double perSecond, double gain, uint seed)
    {
        var noise = new Noise(seed);
        var sparks = (int)(length * perSecond);
        for (var s = 0; s < sparks; s++)
        {
            var at = start + noise.Unit() * length;
            var size = 0.4 + 0.6 * noise.Unit();
            Hiss(at, 0.004 + 0.01 * noise.Unit(), 2500 + 4000 * noise.Unit(), 1800, Envelope.Pluck(0.003), gain * size,
                seed + (uint)s * 31u, 1.2);
        }
    }

    /// <summary>A plucked string (a delay line that smooths itself): warm, with a natural fall.</summary>
    public void Pluck(double start, double hz, double length, double gain, uint seed, double brightness = 0.5)
    {
        var period = Math.Max(2, (int)Math.Round(Rate / hz));
        var line = new float[period];
        var noise = new Noise(seed);
        var smooth = 0f;
        for (var i = 0; i < period; i++)
        {
            smooth += (noise.Next() - smooth) * (float)(0.25 + 0.7 * brightness);
            line[i] = smooth;
        }
        var first = (int)(start * Rate);
        var count = (int)(length * Rate);
        var level = new Envelope(0.001, length, 1).Start(length);
        var previous = 0f;
        for (var i = 0; i < count; i++)
        {
            var k = i % period;
            var current = line[k];
            line[k] = 0.996f * 0.5f * (current + previous);
            previous = current;
            Add(first + i, gain * level.Next() * current);
        }
    }

    /// <summary>Another buffer's sound added in at <paramref name="start"/>.</summary>
    public void Mix(SoundBuffer other, double start, double gain)
    {
        var first = (int)(start * Rate);
        for (var i = 0; i < other._data.Length; i++)
            Add(first + i, gain * other._data[i]);
    }

    /// <summary>Softens the top end: a gentle low-pass at <paramref name="cutoffHz"/>.</summary>
    public void Soften(double cutoffHz)
    {
        var a = (float)(1 - Math.Exp(-2 * Math.PI * cutoffHz / Rate));
        var state = 0f;
        for (var pass = Looping ? 0 : 1; pass < 2; pass++)
        {
            for (var i = 0; i < _data.Length; i++)
            {
                state += (_data[i] - state) * a;
                if (pass == 1)
                    _data[i] = state;
            }
        }
    }

    /// <summary>Echoes <paramref name="delay"/> seconds apart, each <paramref name="feedback"/> as loud as the last.</summary>
    public void Echo(double delay, double feedback, double mix)
    {
        var step = (int)(delay * Rate);
        var wet = new float[_data.Length];
        var rounds = Looping ? 2 : 1;
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < _data.Length; i++)
            {
                var from = i - step;
                var earlier = from >= 0 ? wet[from] : Looping ? wet[from + _data.Length] : 0f;
                wet[i] = _data[i] + (float)feedback * earlier;
            }
        }
        for (var i = 0; i < _data.Length; i++)
            _data[i] += (float)mix * (wet[i] - _data[i]);
    }

    /// <summary>
    /// The finished wave data: the steady offset taken out, the loudest point set to <paramref name="peak"/> of full
    /// scale, and (unless looping) the very first and last milliseconds faded so the sound starts and stops clean.
    /// </summary>
    public short[] Finish(double peak)
    {
        var mean = 0.0;
        foreach (var v in _data)
            mean += v;
        mean /= _data.Length;
        var loudest = 0.0;
        for (var i = 0; i < _data.Length; i++)
        {
            _data[i] -= (float)mean;
            loudest = Math.Max(loudest, Math.Abs(_data[i]));
        }
        var scale = loudest > 0 ? peak / loudest : 0;
        var fade = Looping ? 0 : Math.Min(_data.Length / 4, Rate / 500);
        var samples = new short[_data.Length];
        for (var i = 0; i < _data.Length; i++)
        {
            var edge = Math.Min(i, _data.Length - 1 - i);
            var f = edge < fade ? edge / (double)fade : 1;
            samples[i] = (short)Math.Clamp(Math.Round(_data[i] * scale * f * short.MaxValue), -short.MaxValue, short.MaxValue);
        }
        return samples;
    }

    private static double Wave(Shape shape, double phase, ref Fall bell)
    {
        var p = phase - Math.Floor(phase);
        switch (shape)
        {
            case Shape.Sine:
                return Math.Sin(2 * Math.PI * p);
            case Shape.Triangle:
                return 1 - 4 * Math.Abs(p - 0.5);
            case Shape.Square:
                return Math.Tanh(3 * Math.Sin(2 * Math.PI * p)) / Math.Tanh(3);
            case Shape.Saw:
                var sum = 0.0;
                for (var k = 1; k <= 6; k++)
                    sum += Math.Sin(2 * Math.PI * k * p) / k;
                return sum * 0.6;
            case Shape.Bell:
                var depth = 2.2 * bell.Next();
                return Math.Sin(2 * Math.PI * p + depth * Math.Sin(2 * Math.PI * 3.5 * p));
            default:
                throw new ArgumentOutOfRangeException(nameof(shape), shape, "Not a wave shape.");
        }
    }

    /// <summary>A sine by rotation, one sample a step: cheaper than calling the sine for a slow wobble.</summary>
    private struct Rotor(double hz)
    {
        private readonly double _cos = Math.Cos(2 * Math.PI * hz / Rate), _sin = Math.Sin(2 * Math.PI * hz / Rate);
        private double _x = 1, _y;

        public double Next()
        {
            var x = _x * _cos - _y * _sin;
            _y = _x * _sin + _y * _cos;
            _x = x;
            return _y;
        }
    }

    /// <summary>An exponential fall from 1 with a time constant, one sample a step.</summary>
    private struct Fall(double seconds)
    {
        private readonly double _rate = Math.Exp(-1.0 / (seconds * Rate));
        private double _value = 1 / Math.Exp(-1.0 / (seconds * Rate));

        public double Next() => _value *= _rate;
    }

    /// <summary>A band-pass of the trapezoidal state-variable kind: stable at any centre below the Nyquist rate.</summary>
    private struct BandPass
    {
        private double _ic1, _ic2;

        public float Next(float input, double hz, double resonance)
        {
            var g = Math.Tan(Math.PI * Math.Min(hz, Rate * 0.45) / Rate);
            var k = 1 / Math.Max(0.1, resonance);
            var a1 = 1 / (1 + g * (g + k));
            var v3 = input - _ic2;
            var v1 = a1 * _ic1 + g * a1 * v3;
            var v2 = _ic2 + g * v1;
            _ic1 = 2 * v1 - _ic1;
            _ic2 = 2 * v2 - _ic2;
            return (float)(v1 * k);
        }
    }
}
