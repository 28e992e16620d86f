using OggVorbisEncoder;
using Pellowyn.Authoring.Sounds.Synthesis;

namespace Pellowyn.Authoring.Sounds;

/// <summary>Turns a track into the bytes of an Ogg Vorbis file; the same track always gives the same bytes.</summary>
public static class OggEncoder
{
    private const float Quality = 0.5f;
    private const int BlockFrames = 1024;

    public static byte[] Encode(Track track)
    {
        var info = VorbisInfo.InitVariableBitRate(channels: 2, Signal.Rate, Quality);
        var stream = new OggStream(serialNumber: 1);
        using var file = new MemoryStream();
        stream.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        stream.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        stream.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(stream, file, force: true);

        var state = ProcessingState.Create(info);
        float[][] channels = [WithLeadIn(track.Left), WithLeadIn(track.Right)];
        for (var start = 0; start < channels[0].Length; start += BlockFrames)
        {
            state.WriteData(channels, Math.Min(BlockFrames, channels[0].Length - start), start);
            WritePackets(state, stream, file);
        }

        state.WriteEndOfStream();
        WritePackets(state, stream, file);
        WritePages(stream, file, force: true);
        return file.ToArray();
    }

    // The encoder drops the first block it is given. Feeding it the track's end there also primes a loop's seam.
    private static float[] WithLeadIn(float[] samples) => [.. samples[^BlockFrames..], .. samples];

    private static void WritePackets(ProcessingState state, OggStream stream, Stream file)
    {
        while (!stream.Finished && state.PacketOut(out var packet))
        {
            stream.PacketIn(packet);
            WritePages(stream, file, force: false);
        }
    }

    private static void WritePages(OggStream stream, Stream file, bool force)
    {
        while (stream.PageOut(out var page, force))
        {
            file.Write(page.Header);
            file.Write(page.Body);
        }
    }
}
