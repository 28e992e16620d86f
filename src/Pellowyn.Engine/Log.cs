/*
 * Forwards messages to the current run's log, looked up on every call so that no log is kept from
 * an earlier run.
 */
using Pellowyn.Engine.Platform;

namespace Pellowyn.Engine;

/// <summary>The log of the current run.</summary>
public static class Log
{
    public static void Info(string message) => Runtime.Current.Log.Write(LogLevel.Info, message);

    public static void Warning(string message) => Runtime.Current.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Runtime.Current.Log.Write(LogLevel.Error, message);

    /// <summary>
    /// ToString includes the stack trace and inner exceptions.
    /// </summary>
    public static void Error(Exception exception) => Error(exception.ToString());
}
