namespace Decant.Host.Text;

/// <summary>The bundled Inter's two weights, rasterised side by side on worker threads while the window opens.</summary>
public sealed record FontRasters(FontMetrics Metrics, FontRaster Regular, FontRaster Bold) : IDisposable
{
    public static Task<FontRasters> Start() => Task.Run(async () =>
    {
        var files = InterFontBundle.ReadFiles();
        int[] codepoints = FontSet.Codepoints();
        var regular = Task.Run(() => FontRaster.Make(files[InterFontBundle.RegularPath], codepoints, FontSet.BaseSize));
        var bold = Task.Run(() => FontRaster.Make(files[InterFontBundle.BoldPath], codepoints, FontSet.BaseSize));
        try
        {
            await Task.WhenAll(regular, bold);
            return new FontRasters(FontMetrics.Read(files[InterFontBundle.RegularPath]), regular.Result, bold.Result);
        }
        catch
        {
            // The weight that did succeed is not left holding its native tables.
            if (regular.IsCompletedSuccessfully) regular.Result.Dispose();
            if (bold.IsCompletedSuccessfully) bold.Result.Dispose();
            throw;
        }
    });

    public void Dispose()
    {
        Regular.Dispose();
        Bold.Dispose();
    }
}
