using System.Text;
using Engine;

namespace Player;

/// <summary>Writes the log to standard output, always in UTF-8. All but plain lines begin with their kind in brackets.</summary>
internal sealed class ConsoleLog
{
    private readonly Lock _gate = new();
    private readonly Stream _output = Console.OpenStandardOutput();

    public void Write(LogEntry entry)
    {
        string kind = entry.Kind == LogKind.Log ? "" : $"[{entry.Kind}] ";
        string text = $"{kind}{RichText.Strip(entry.Message)}\n{entry.StackTrace}".TrimEnd('\n');
        byte[] line = Encoding.UTF8.GetBytes($"{text}\n");
        try
        {
            lock (_gate)
                _output.Write(line);
        }
        catch (IOException)
        {
            // A full disk or a closed terminal must not take the game down, and there is nowhere left to say so.
        }
    }
}
