using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>Writes a drawn frame to a PNG file: the window's back buffer before the swap, or a render texture.</summary>
public static class Screenshot
{
    /// <summary>Saves <paramref name="target"/> as an opaque PNG at <paramref name="path"/>; the error text on failure, else null.</summary>
    public static string? Save(RenderTexture2D target, string path)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        // Render textures are stored bottom-up.
        Raylib.ImageFlipVertical(ref image);
        return Write(image, path);
    }

    /// <summary>Saves what the window's back buffer holds now (drawn, not yet swapped); the error text, or null.</summary>
    public static string? SaveWindow(string path) => Write(Raylib.LoadImageFromScreen(), path);

    private static unsafe string? Write(Image image, string path)
    {
        try
        {
            // The frame is opaque whatever alpha blending left behind.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size = 0;
            byte* png;
            fixed (byte* ext = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            if (png == null || size <= 0) return "the image could not be encoded";
            try
            {
                string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                using var file = File.Create(path);
                file.Write(new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
