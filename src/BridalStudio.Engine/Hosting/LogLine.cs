namespace BridalStudio.Engine;

/// <summary>One line of the engine log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, DateTime At)
{
    public override string ToString() => Level == LogLevel.Message ? Text : $"{Level}: {Text}";
}
