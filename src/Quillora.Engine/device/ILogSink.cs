namespace Quillora.Engine;

/// <summary>Where the debug log goes.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
