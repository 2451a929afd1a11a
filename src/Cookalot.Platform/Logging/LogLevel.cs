/*
 * Grades log lines; when echoing, Logger sends Info to standard output and the rest to standard
 * error.
 */
namespace Cookalot.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
