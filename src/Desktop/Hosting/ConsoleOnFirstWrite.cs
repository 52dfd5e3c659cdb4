using System.Text;

namespace TriFront.Desktop.Hosting;

/// <summary>
/// A standard stream of the process, opened when first written to. Opening the console costs a start about
/// 15 ms before the window can open, and a player's run at a window seldom prints anything.
/// </summary>
public sealed class ConsoleOnFirstWrite(Func<TextWriter> open) : TextWriter
{
    private readonly Lazy<TextWriter> writer = new(open, LazyThreadSafetyMode.ExecutionAndPublication);

    public override Encoding Encoding => writer.Value.Encoding;

    public override void Write(char value) => writer.Value.Write(value);

    public override void Write(char[] buffer, int index, int count) => writer.Value.Write(buffer, index, count);

    public override void Write(ReadOnlySpan<char> buffer) => writer.Value.Write(buffer);

    public override void Write(string? value) => writer.Value.Write(value);

    public override void WriteLine() => writer.Value.WriteLine();

    public override void WriteLine(string? value) => writer.Value.WriteLine(value);

    public override void Flush()
    {
        if (writer.IsValueCreated) writer.Value.Flush();
    }
}
