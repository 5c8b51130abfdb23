using Zavrin.Engine.Rendering;
using Zavrin.Engine.Storage;
using Zavrin.Engine.UI.Images;

namespace Zavrin.Common;

/// <summary>File operations for pictures.</summary>
public static class ImageUtilties
{
    public static class FileFormat
    {
        public const string JPG = "JPG";
        public const string PNG = "PNG";
    }

    public static class DirectoryUtils
    {
        public static void CheckDirectory(string dir) => DataFolder.EnsureDirectory(dir);
    }

    public static class FileUtils
    {
        public const int BUFFER_SIZE = 16534;

        /// <summary>
        /// Encodes the picture, JPEG of quality 75 for <see cref="FileFormat.JPG"/> and PNG for <see cref="FileFormat.PNG"/>,
        /// writes it to <paramref name="filePath"/> and gives the path back; any other format fails.
        /// </summary>
        public static async Task<string> SaveImage(Texture2D image, string filePath, string format)
        {
            var bytes = format switch
            {
                FileFormat.JPG => image.EncodeToJPG(75),
                FileFormat.PNG => image.EncodeToPNG(),
                _ => throw new ArgumentException($"'{format}' is not a picture format this cache writes.", nameof(format)),
            };
            await WriteByteArray(bytes, filePath);
            return filePath;
        }

        /// <summary>Replaces the file with exactly <paramref name="data"/>, through a temporary file and a rename.</summary>
        public static Task WriteByteArray(byte[] data, string filePath) => Task.Run(() => AtomicFile.WriteAllBytes(filePath, data));

        public static async Task<byte[]> ReadImageBytes(string filePath)
        {
            await using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, BUFFER_SIZE, useAsync: true);
            var bytes = new byte[stream.Length];
            await stream.ReadExactlyAsync(bytes);
            return bytes;
        }

        /// <summary>A texture decoded from PNG or JPEG bytes; other bytes raise a <see cref="FormatException"/>.</summary>
        public static Texture2D GetTextureFromByteArray(byte[] data)
        {
            var texture = Texture2D.FromEncoded(data);
            texture.Apply();
            return texture;
        }
    }
}
