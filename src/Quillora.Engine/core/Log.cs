namespace Quillora.Engine;

/// <summary>The debug log. An error means a defect in the game: the tests fail on one.</summary>
public static class Log
{
    public static void Info(string message) => Game.Current.Device.Log.Write(LogLevel.Info, message);

    /// <summary>Something went wrong outside the game, such as a failed transfer or a record that does not fit.</summary>
    public static void Warning(string message) => Game.Current.Device.Log.Write(LogLevel.Warning, message);

    public static void Error(string message) => Game.Current.Device.Log.Write(LogLevel.Error, message);

    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback; an exception in it is logged and the game goes on.</summary>
    internal static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    internal static void Guard(Action callback) => Guard(static action => action(), callback);
}
