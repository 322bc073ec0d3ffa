using System.Globalization;

namespace Vornak.Casino;

/// <summary>Holds the money number format of the older screens; nothing formats with it yet.</summary>
public static class Utilities
{
#pragma warning disable IDE0052 // kept for the screens that format with it
    private static readonly NumberFormatInfo m_numberFormatInfo = MoneyNumberFormat.Create();
#pragma warning restore IDE0052
}
