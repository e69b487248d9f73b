/*
 * Severity of a log line; LogLine prefixes all but Message.
 */
namespace BridalStudio.Engine;

public enum LogLevel
{
    Message,
    Warning,
    Error,
}
