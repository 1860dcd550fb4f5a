/*
 * Turns single values into JSON text: Value picks the form by runtime type and hands strings to
 * Quote and floats to Number. Nothing here writes objects or arrays, so callers add the names,
 * commas and brackets.
 */
using System.Globalization;
using System.Text;

namespace Delve.Game.Platform;

/// <summary>The little JSON the run summary and the analytics file need, in the invariant culture.</summary>
public static class Json
{
    public static string Quote(string s)
    {
        var sb = new StringBuilder(s.Length + 2);
        sb.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        return sb.Append('"').ToString();
    }

    /// <summary>
    /// Keeps one to three decimals: 2 gives 2.0, 1.23456 gives 1.235 and 0.0004 gives 0.0.
    /// </summary>
    public static string Number(float f) =>
        float.IsFinite(f) ? f.ToString("0.0##", CultureInfo.InvariantCulture) : "null";

    /// <summary>
    /// Types without their own arm, such as short or decimal, come out as quoted text, not as JSON
    /// numbers.
    /// </summary>
    public static string Value(object? v) => v switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        float f => Number(f),
        double d => double.IsFinite(d) ? d.ToString("0.0##", CultureInfo.InvariantCulture) : "null",
        string s => Quote(s),
        _ => Quote(Convert.ToString(v, CultureInfo.InvariantCulture) ?? ""),
    };
}
