using StbImageSharp;

// Fails unless the file is a PNG picture with real content: not blank, not one flat colour.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PngCheck FILE.png");
    return 2;
}
if (!File.Exists(args[0]))
{
    Console.Error.WriteLine($"smoke: no screenshot at {args[0]}");
    return 1;
}
ImageResult image;
try
{
    image = ImageResult.FromMemory(File.ReadAllBytes(args[0]), ColorComponents.RedGreenBlue);
}
catch (Exception e)
{
    Console.Error.WriteLine($"smoke: screenshot does not decode: {e.Message}");
    return 1;
}
var counts = new Dictionary<int, int>();
var data = image.Data;
for (var i = 0; i + 2 < data.Length; i += 3)
{
    // Group close shades so gradients count as one colour each step of 8.
    var key = (data[i] >> 3) << 10 | (data[i + 1] >> 3) << 5 | (data[i + 2] >> 3);
    counts[key] = counts.GetValueOrDefault(key) + 1;
}
var pixels = image.Width * image.Height;
var dominant = counts.Values.Max();
var share = dominant / (double)pixels;
Console.WriteLine($"smoke: {image.Width}x{image.Height}, {counts.Count} colours, the most common covers {share:P0}");
if (counts.Count < 2 || share > 0.97)
{
    Console.Error.WriteLine("smoke: the screenshot is one flat colour");
    return 1;
}
return 0;
