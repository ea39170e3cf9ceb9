namespace ForgeArena.Platform.Replays;

/// <summary>
/// Reads a replay file a line at a time into one buffer of its own, so memory stays the size of the longest line a
/// replay may have whatever the size of the file. Empty lines are passed over.
/// </summary>
internal sealed class ReplayLineReader
{
    /// <summary>
    /// A line longer than this is refused: a recorded frame takes a few hundred bytes, and even ten fingers on the
    /// screen and every named input held at once stay far below it.
    /// </summary>
    public const int MaxLineBytes = 64 * 1024;

    private readonly Stream _stream;
    private readonly string _source;
    private readonly byte[] _chunk = new byte[16 * 1024];
    private readonly byte[] _line = new byte[MaxLineBytes];
    private int _chunkStart;
    private int _chunkEnd;
    private int _lineLength;
    private bool _ended;

    public ReplayLineReader(Stream stream, string source)
    {
        _stream = stream;
        _source = source;
    }

    /// <summary>The number of the line read last, counting from 1 and counting empty lines too.</summary>
    public int Number { get; private set; }

    /// <summary>True when the line read last is the end of the file and no line break follows it.</summary>
    public bool LastLineUnended { get; private set; }

    /// <summary>The line read last, without its line break; the reader's own buffer, which a caller may change.</summary>
    public Span<byte> Line => _line.AsSpan(0, _lineLength);

    /// <summary>Reads the next line that holds anything; false at the end of the file.</summary>
    /// <exception cref="ReplayException">The line is longer than <see cref="MaxLineBytes"/>.</exception>
    public bool Next()
    {
        while (ReadLine())
        {
            if (_lineLength > 0)
                return true;
        }
        return false;
    }

    /// <summary>Goes back to the start of the file.</summary>
    public void Rewind()
    {
        _stream.Seek(0, SeekOrigin.Begin);
        (_chunkStart, _chunkEnd, _lineLength, _ended, Number, LastLineUnended) = (0, 0, 0, false, 0, false);
    }

    private bool ReadLine()
    {
        if (_ended)
            return false;
        _lineLength = 0;
        Number++;
        while (true)
        {
            if (_chunkStart == _chunkEnd)
            {
                _chunkStart = 0;
                _chunkEnd = _stream.Read(_chunk);
                if (_chunkEnd == 0)
                {
                    _ended = true;
                    LastLineUnended = _lineLength > 0;
                    return _lineLength > 0;
                }
            }
            var rest = _chunk.AsSpan(_chunkStart, _chunkEnd - _chunkStart);
            var end = rest.IndexOf((byte)'\n');
            var part = end < 0 ? rest : rest[..end];
            if (_lineLength + part.Length > MaxLineBytes)
                throw new ReplayException($"{_source}: line {Number} is longer than {MaxLineBytes / 1024} KB, so it is no recorded frame");
            part.CopyTo(_line.AsSpan(_lineLength));
            _lineLength += part.Length;
            _chunkStart += end < 0 ? part.Length : end + 1;
            if (end >= 0)
                return true;
        }
    }
}
