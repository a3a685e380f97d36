using System.Runtime.InteropServices;

namespace Engine.Tests;

/// <summary>The system ICU's own bidirectional algorithm, to hold the engine's results against.</summary>
internal sealed unsafe class SystemBidi : IDisposable
{
    private readonly delegate* unmanaged<nint, char*, int, byte, byte*, int*, void> _setParagraph;
    private readonly delegate* unmanaged<nint, byte> _paragraphLevel;
    private readonly delegate* unmanaged<nint, int*, byte*> _levels;
    private readonly delegate* unmanaged<nint, int*, int*, void> _visualMap;
    private readonly delegate* unmanaged<nint, void> _close;
    private readonly nint _bidi;

    public SystemBidi()
    {
        for (Version = 99; Version >= 60; Version--)
        {
            if (!NativeLibrary.TryLoad($"libicuuc.so.{Version}", out nint library))
                continue;

            nint Export(string name) => NativeLibrary.GetExport(library, $"{name}_{Version}");
            _setParagraph = (delegate* unmanaged<nint, char*, int, byte, byte*, int*, void>)Export("ubidi_setPara");
            _paragraphLevel = (delegate* unmanaged<nint, byte>)Export("ubidi_getParaLevel");
            _levels = (delegate* unmanaged<nint, int*, byte*>)Export("ubidi_getLevels");
            _visualMap = (delegate* unmanaged<nint, int*, int*, void>)Export("ubidi_getVisualMap");
            _close = (delegate* unmanaged<nint, void>)Export("ubidi_close");
            _bidi = ((delegate* unmanaged<nint>)Export("ubidi_open"))();
            return;
        }

        throw new DllNotFoundException("The ICU library was not found.");
    }

    public int Version { get; }

    public bool Passes(BidiCase test)
    {
        // ICU's own code for "by the first strong letter, else left to right".
        byte level = test.GivenLevel ?? 0xFE;
        int[] order = new int[test.Text.Length];
        fixed (char* text = test.Text)
        fixed (int* map = order)
        {
            int status = 0;
            _setParagraph(_bidi, text, test.Text.Length, level, null, &status);
            var levels = new ReadOnlySpan<byte>(_levels(_bidi, &status), test.Text.Length);
            _visualMap(_bidi, map, &status);
            Assert.True(status <= 0, $"ICU failed with status {status} on line {test.Line}.");
            return _paragraphLevel(_bidi) == test.ParagraphLevel && test.HasLevels(levels) && test.HasOrder(order);
        }
    }

    public void Dispose() => _close(_bidi);
}
