namespace Engine.Desktop;

/// <summary>A double-buffered device stream: a sub-buffer is free once the device has played it.</summary>
internal interface IStreamPort : IDisposable
{
    int BufferFrames { get; }
    bool IsBufferFree { get; }

    /// <summary>Fills one free sub-buffer with exactly <see cref="BufferFrames"/> interleaved stereo frames.</summary>
    void Write(ReadOnlySpan<short> stereo);
}
