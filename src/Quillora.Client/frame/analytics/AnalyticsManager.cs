/*
 * Turns registration, tutorial and currency calls into named events and hands them to the
 * analytics service held by the application object. Each public method only chooses the event name
 * and its parameters, and Send does the rest. Nothing is queued here, so the application object
 * must exist before the first call.
 */
namespace Quillora.Client.Frame;

/// <summary>Reports the few events that the analytics service is told of.</summary>
public static class AnalyticsManager
{
    public const string GEMS = "Doredoz Gems";
    public const string GOLD = "Gold";
    public const string UNKNOWN = "Unknown";
    public const string GACHA = "Gacha";
    public const string ENERGY = "Energy";
    public const string REGISTRATION_GUEST = "Guest";
    public const string REGISTRATION_FACEBOOK = "Facebook";

    public static void LogRegistration(string type) => Send("sign_up", ("method", type));

    public static void LogTutorialBegin() => Send("tutorial_begin");

    public static void LogTutorialComplete() => Send("tutorial_complete");

    public static void LogCurrencyEarned(string currency, long value) =>
        Send("earn_virtual_currency", ("virtual_currency_name", currency), ("value", value));

    public static void LogCurrencySpent(string name, string currency, long currencyAmount) =>
        Send("spend_virtual_currency", ("item_name", name), ("virtual_currency_name", currency), ("value", currencyAmount));

    /// <summary>
    /// An event without parameters passes an empty dictionary, not null. Two parameters of the same
    /// name would make ToDictionary throw.
    /// </summary>
    private static void Send(string eventName, params (string Name, object Value)[] parameters) =>
        App.Outside.Analytics.LogEvent(eventName, parameters.ToDictionary());
}
