/*
 * Reads an icon file's fields back at their byte offsets: a 6-byte header, then one 16-byte entry,
 * then the picture.
 */
using System.Buffers.Binary;
using Skimmer.Desktop.Window;

namespace Skimmer.Desktop.Tests;

public class WindowIconTests
{
    [Fact]
    public void The_icon_file_holds_one_256_pixel_png_where_its_header_says()
    {
        byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

        var file = WindowIcon.IconFile(png);

        var header = file.AsSpan();
        // Reserved word 0, type 1 for an icon, one image.
        Assert.Equal((0, 1, 1), (BinaryPrimitives.ReadUInt16LittleEndian(header), BinaryPrimitives.ReadUInt16LittleEndian(header[2..]), BinaryPrimitives.ReadUInt16LittleEndian(header[4..])));
        // Width and height are single bytes, in which 0 means 256.
        Assert.Equal((0, 0), (header[6], header[7]));
        Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(header[12..]));
        Assert.Equal((uint)png.Length, BinaryPrimitives.ReadUInt32LittleEndian(header[14..]));
        var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[18..]);
        // The slice runs to the file's end, so nothing may follow the picture.
        Assert.Equal(png, file[offset..]);
    }
}
