namespace ForgeArena.Game.Art.Sounds;

/// <summary>
/// How loud a note is over its life: a rise over <see cref="Attack"/>, a hold at full, then an exponential fall with
/// time constant <see cref="Decay"/>; the last few milliseconds always fade to nothing, so no note ends in a click.
/// </summary>
internal readonly record struct Envelope(double Attack, double Hold, double Decay)
{
    private const double EndFade = 0.006;

    public static Envelope Pluck(double decay) => new(0.002, 0, decay);
    public static Envelope Swell(double attack, double decay) => new(attack, 0, decay);

    /// <summary>Walks the envelope of a note of <paramref name="length"/> seconds one sample at a time.</summary>
    public Runner Start(double length) => new(this, length);

    /// <summary>The envelope sample by sample, with the fall done by multiplying rather than by powers.</summary>
    public struct Runner
    {
        private readonly int _attackEnd, _holdEnd, _fadeStart, _end;
        private readonly double _fall;
        private double _level;
        private int _i;

        public Runner(Envelope envelope, double length)
        {
            var rate = SoundBuffer.Rate;
            _end = (int)(length * rate);
            _attackEnd = Math.Max(1, (int)(envelope.Attack * rate));
            _holdEnd = _attackEnd + (int)(envelope.Hold * rate);
            _fadeStart = Math.Max(0, _end - (int)(EndFade * rate));
            _fall = Math.Exp(-1.0 / (Math.Max(1e-4, envelope.Decay) * rate));
            _level = 1;
            _i = 0;
        }

        public double Next()
        {
            var i = _i++;
            double value;
            if (i < _attackEnd)
                value = i / (double)_attackEnd;
            else if (i < _holdEnd)
                value = 1;
            else
                value = _level *= _fall;
            if (i >= _fadeStart)
                value *= Math.Max(0, (_end - i) / (double)(_end - _fadeStart));
            return value;
        }
    }

    public double At(double t, double length)
    {
        if (t < 0 || t >= length)
            return 0;
        var level = t < Attack ? t / Attack
            : t < Attack + Hold ? 1
            : Math.Exp(-(t - Attack - Hold) / Math.Max(1e-4, Decay));
        var left = length - t;
        return left < EndFade ? level * left / EndFade : level;
    }
}
