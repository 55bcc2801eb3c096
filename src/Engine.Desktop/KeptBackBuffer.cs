using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Whether the window's back buffer is seen to still hold the frame last presented when the next one is copied in,
/// so that a frame changed in part need copy only its changes.</summary>
/// <remarks>GL leaves the back buffer undefined after a swap, and this window's configuration does not promise to keep it;
/// Mesa's software rasteriser does keep it. So it is relied on only once seen: after a few whole copies, each of a varied
/// picture unlike the one before, the back buffer read before the next copy held that picture. A driver that hands out
/// another buffer, or a fresh one, shows it at once and the window keeps copying whole frames. A window resized meanwhile
/// gives no evidence either way.</remarks>
internal sealed unsafe class KeptBackBuffer
{
    private const int Needed = 3;

    // Whole copies before the first look, so the window's first frames come as soon as before.
    private const int Settle = 30;

    // Frames read while the question is open; past this (a still picture throughout) whole frames are copied.
    private const int Attempts = 60;

    private byte[] presented = [], earlier = [], scratch = [];
    private bool hasPresented, hasEarlier;
    private int seen, attempts, settling = Settle;
    private bool refused;

    /// <summary>True once the back buffer was seen kept over swaps.</summary>
    public bool Kept => seen >= Needed;

    private bool Asking => !Kept && !refused && attempts < Attempts;

    /// <summary>Before a whole copy: compares the back buffer with the picture the last frame's whole copy put there.</summary>
    public void BeforeCopy()
    {
        if (!Asking || !hasPresented) return;
        if (!Read(ref scratch) || scratch.Length != presented.Length) return;
        refused = !scratch.AsSpan().SequenceEqual(presented);
        // An older buffer handed back would hold an older picture: only a change since then tells the two apart.
        if (!refused && hasEarlier && Varied(presented) && !presented.AsSpan().SequenceEqual(earlier)) seen++;
        LetGoWhenAnswered();
    }

    /// <summary>After a whole copy, before the swap: notes the picture the back buffer holds now.</summary>
    public void AfterWholeCopy()
    {
        if (!Asking || settling-- > 0) return;
        attempts++;
        (earlier, presented) = (presented, earlier);
        hasEarlier = hasPresented;
        hasPresented = Read(ref presented);
        LetGoWhenAnswered();
    }

    // Three screens of pixels are held only while the question is open.
    private void LetGoWhenAnswered()
    {
        if (Asking) return;
        (presented, earlier, scratch) = ([], [], []);
        (hasPresented, hasEarlier) = (false, false);
    }

    private static bool Read(ref byte[] into)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = image.Width * image.Height * 4;
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || size == 0) return false;
            if (into.Length != size) into = new byte[size];
            new ReadOnlySpan<byte>(image.Data, size).CopyTo(into);
            return true;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // A buffer never drawn into is one colour; a picture that is not cannot be mistaken for it.
    private static bool Varied(byte[] picture)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(picture);
        return pixels.IndexOfAnyExcept(pixels[0]) >= 0;
    }
}
