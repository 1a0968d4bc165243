namespace Decant.Host.Audio;

/// <summary>
/// Hands out a clip's samples a chunk at a time as 16-bit PCM, the way a stream asks for them: from the start again
/// at the end while it loops, silence past the end once it does not.
/// </summary>
public sealed class ClipReader
{
    private readonly float[] _samples;
    private int _next;
    private int _silentChunks;

    public ClipReader(float[] samples, bool loop)
    {
        _samples = samples;
        Loop = loop;
    }

    public bool Loop { get; set; }

    /// <summary>
    /// True once the clip's last samples have been played through: a stream holds two chunks, so that is when the
    /// second chunk of silence after them is asked for.
    /// </summary>
    public bool Finished => _silentChunks >= 2;

    /// <summary>Fills the whole chunk: samples from where the last chunk stopped, then silence if the clip ended.</summary>
    public void Read(Span<short> chunk)
    {
        int written = 0;
        while (written < chunk.Length)
        {
            if (_next == _samples.Length)
            {
                if (!Loop || _samples.Length == 0) break;
                _next = 0;
            }
            int count = Math.Min(chunk.Length - written, _samples.Length - _next);
            for (int i = 0; i < count; i++) chunk[written + i] = WavEncoder.ToPcm16(_samples[_next + i]);
            written += count;
            _next += count;
        }
        chunk[written..].Clear();
        _silentChunks = written == 0 ? _silentChunks + 1 : 0;
    }
}
