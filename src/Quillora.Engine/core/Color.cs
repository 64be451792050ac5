/*
 * Holds colours as floats and converts them from and to hex text. Parse and TryParse pack the
 * digits into 32 bits, red highest, which FromBytes scales to channels; ToHex goes back through
 * ToByte. Only ToHex clamps, so products and blends may leave 0 to 1.
 */
using System.Globalization;

namespace Quillora.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Parse(string hex) => TryParse(hex, out var color) ? color : throw new FormatException($"Bad colour {hex}.");

    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        // A failed parse leaves the caller with white.
        color = White;
        hex = hex.TrimStart('#');
        // The digits are counted without the leading #, which may be absent.
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }

        // Six digits gain an opaque alpha, so 336699 becomes 336699FF and the same shifts serve
        // both lengths.
        bits = hex.Length == 6 ? (bits << 8) | 0xff : bits;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"RRGGBBAA", for text markup.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}";

    /// <summary>
    /// Clamping keeps a channel to two hex digits; 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
