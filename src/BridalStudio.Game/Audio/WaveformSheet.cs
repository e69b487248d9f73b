/*
 * Draws a list of sounds into one PNG, a row per sound in list order. Write lays out the columns,
 * owns the surface and paints, and hands each row to DrawWave and then DrawSpectrum, which only
 * draw within the offsets they are given. The spectrum values come from Spectrum.Of, computed anew
 * for each row.
 */
using SkiaSharp;

namespace BridalStudio.Game.Audio;

/// <summary>
/// A picture of sounds: per row, the waveform (peak outline over time) and the average spectrum on
/// a log frequency axis with a mark at 8 kHz. It lets the team see attack, tails and brightness.
/// </summary>
internal static class WaveformSheet
{
    private const int RowHeight = 120, LabelWidth = 170, WaveWidth = 900, SpectrumWidth = 360, Gap = 16;

    public static void Write(string path, IReadOnlyList<SoundWave> sounds)
    {
        int width = LabelWidth + WaveWidth + Gap + SpectrumWidth + Gap;
        // An empty list still gets one blank row, because a surface needs a height above zero.
        using var surface = SKSurface.Create(new SKImageInfo(width, Math.Max(1, sounds.Count) * RowHeight));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(250, 246, 240));
        using var font = new SKFont(SKTypeface.Default, 15);
        using var ink = new SKPaint { Color = new SKColor(60, 40, 50), IsAntialias = true };
        using var wave = new SKPaint { Color = new SKColor(200, 40, 120), IsAntialias = true, StrokeWidth = 1 };
        using var spectrum = new SKPaint { Color = new SKColor(40, 110, 170), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f };
        using var grid = new SKPaint { Color = new SKColor(210, 200, 190), StrokeWidth = 1 };
        using var mark = new SKPaint { Color = new SKColor(230, 120, 40), StrokeWidth = 1 };

        for (int row = 0; row < sounds.Count; row++)
        {
            var sound = sounds[row];
            float top = row * RowHeight, mid = top + RowHeight / 2f, half = RowHeight / 2f - 8;
            canvas.DrawLine(0, top, width, top, grid);
            canvas.DrawText(sound.Name, 8, top + 24, font, ink);
            canvas.DrawText($"{sound.Duration:0.000} s", 8, top + 44, font, ink);
            canvas.DrawLine(LabelWidth, mid, LabelWidth + WaveWidth, mid, grid);
            DrawWave(canvas, sound, LabelWidth, mid, half, wave);
            DrawSpectrum(canvas, sound, LabelWidth + WaveWidth + Gap, top + 8, RowHeight - 16, spectrum, grid, mark);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, png.ToArray());
    }

    private static void DrawWave(SKCanvas canvas, SoundWave sound, float left, float mid, float half, SKPaint paint)
    {
        var samples = sound.Samples;
        int frames = sound.Frames;
        for (int x = 0; x < WaveWidth; x++)
        {
            // Each pixel column covers an equal share of the frames. The long product avoids int
            // overflow, which would start near 2.4 million frames, and from + 1 gives a sound with
            // fewer than 900 frames at least one sample per column.
            int from = (int)((long)frames * x / WaveWidth), to = Math.Max(from + 1, (int)((long)frames * (x + 1) / WaveWidth));
            // Starting both at zero ties each column to the centre line, even where the samples
            // lie on one side of it.
            float low = 0, high = 0;
            for (int i = from; i < Math.Min(to, frames); i++)
            {
                // Reads the first channel only, so a stereo sound shows its left side.
                float v = samples[i * sound.Channels] / 32768f;
                low = Math.Min(low, v);
                high = Math.Max(high, v);
            }
            canvas.DrawLine(left + x, mid - high * half, left + x, mid - low * half + 0.5f, paint);
        }
    }

    private static void DrawSpectrum(SKCanvas canvas, SoundWave sound, float left, float top, float height, SKPaint paint, SKPaint grid, SKPaint mark)
    {
        var power = Spectrum.Of(sound);
        double minHz = 40, maxHz = 20000, floorDb = -100;
        // Levels are plotted relative to the loudest bin, so rows compare in shape, not in
        // loudness. The tiny addend keeps the logarithm finite for zero power.
        double peakDb = 10 * Math.Log10(power.Max() + 1e-20);
        // Equal frequency ratios take equal widths: 40 Hz falls at the left edge, 1000 Hz about
        // 186 pixels in and 20000 Hz at 360.
        float X(double hz) => left + (float)(Math.Log(hz / minHz) / Math.Log(maxHz / minHz)) * SpectrumWidth;
        foreach (double hz in new[] { 100.0, 1000, 10000 }) canvas.DrawLine(X(hz), top, X(hz), top + height, grid);
        canvas.DrawLine(X(8000), top, X(8000), top + height, mark);
        using var path = new SKPath();
        bool started = false;
        for (int k = 1; k < power.Length; k++)
        {
            double hz = (double)k * sound.SampleRate / Spectrum.Size;
            // Bins below the axis start would land left of the column; at 44100 Hz the first one
            // drawn is k = 2, about 43 Hz.
            if (hz < minHz) continue;
            double db = Math.Clamp(10 * Math.Log10(power[k] + 1e-20) - peakDb, floorDb, 0);
            // Both values are negative or zero, so the ratio runs from 0 at the top to 1 at the
            // bottom: -50 dB sits halfway down.
            float y = top + (float)(db / floorDb) * height;
            if (!started) { path.MoveTo(X(hz), y); started = true; }
            else path.LineTo(X(hz), y);
        }
        canvas.DrawPath(path, paint);
    }
}
