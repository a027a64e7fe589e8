using OggVorbisEncoder;

namespace Vernholt.Sounds;

/// <summary>Writes Ogg Vorbis that decodes to exactly the samples given, as a loop needs.</summary>
internal static class OggFile
{
    private const float Quality = 0.5f;
    private const int Block = 1024;

    public static void Write(Stream file, Signal[] sides)
    {
        VorbisInfo info = VorbisInfo.InitVariableBitRate(sides.Length, Signal.Rate, Quality);
        var ogg = new OggStream(serialNumber: 1);
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        WritePages(force: true);

        ProcessingState encoder = ProcessingState.Create(info);

        // The encoder swallows its first block. It is given the end of the loop, which is what leads into the start.
        float[][] channels = [.. sides.Select(side => (float[])[.. side.Samples[^Block..], .. side.Samples])];
        for (int start = 0; start < channels[0].Length; start += Block)
        {
            encoder.WriteData(channels, Math.Min(Block, channels[0].Length - start), start);
            WritePackets();
        }

        encoder.WriteEndOfStream();
        WritePackets();
        WritePages(force: true);

        void WritePackets()
        {
            while (!ogg.Finished && encoder.PacketOut(out OggPacket packet))
            {
                ogg.PacketIn(packet);
                WritePages(force: false);
            }
        }

        void WritePages(bool force)
        {
            while (ogg.PageOut(out OggPage page, force))
            {
                file.Write(page.Header);
                file.Write(page.Body);
            }
        }
    }
}
