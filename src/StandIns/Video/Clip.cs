using System.Buffers;
using System.Threading.Channels;

namespace Crumple.StandIns.Video;

/// <summary>
/// One pass through a media file, decoded off the main thread a few frames ahead of its player. What the file is, its bytes
/// decide: its name comes from a server.
/// </summary>
internal sealed class Clip
{
    private const int FramesAhead = 3;
    private const int LargestSide = 4096;

    private readonly Channel<Frame> frames = Channel.CreateBounded<Frame>(FramesAhead);
    private readonly CancellationTokenSource stopping = new();

    public Clip(string path) => _ = Task.Run(() => DecodeAsync(path));

    /// <summary>The clip's length; 0 until the decoder knows it.</summary>
    public float Seconds { get; set; }

    public bool IsOver => frames.Reader.Completion.IsCompleted;

    /// <summary>Why the frames ended early, once <see cref="IsOver"/>.</summary>
    public string? Failure { get; private set; }

    public CancellationToken Stopping => stopping.Token;

    /// <summary>A pooled buffer for a frame, which the player gives back.</summary>
    public static Frame NewFrame(int width, int height, float seconds) =>
        width is > 0 and <= LargestSide && height is > 0 and <= LargestSide
            ? new(width, height, seconds, ArrayPool<byte>.Shared.Rent(width * height * 4))
            : throw new InvalidDataException($"A picture of {width} by {height} is not shown.");

    /// <summary>Waits while the player has enough frames.</summary>
    public ValueTask AddAsync(Frame frame) => frames.Writer.WriteAsync(frame, Stopping);

    public bool TryTake(out Frame frame) => frames.Reader.TryRead(out frame);

    public void Stop() => stopping.Cancel();

    private static bool IsMp4(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> head = stackalloc byte[8];
        file.ReadExactly(head);
        return head.EndsWith("ftyp"u8);
    }

    private async Task DecodeAsync(string path)
    {
        try
        {
            await (IsMp4(path) ? Mp4Decoder.DecodeAsync(path, this) : PictureDecoder.DecodeAsync(path, this));
        }
        catch (Exception error)
        {
            Failure = error.Message;
        }

        frames.Writer.Complete();
    }

    /// <summary>Premultiplied RGBA pixels, and how long they stay on the screen.</summary>
    public readonly record struct Frame(int Width, int Height, float Seconds, byte[] Buffer)
    {
        public Memory<byte> Pixels => Buffer.AsMemory(0, Width * Height * 4);

        public void Release() => ArrayPool<byte>.Shared.Return(Buffer);
    }
}
