using System.Buffers.Binary;
using Engine;

namespace Framework.SocketNet;

public sealed partial class SocketNet
{
    /// <summary>The bytes of one connection that are received and not yet handed on.</summary>
    public sealed class NetRecvBuffer
    {
        private const int HeaderSize = 4;

        public byte[] Bytes = new byte[65536];
        public int DataLength;

        /// <summary>In universal time, so that a change to summer time drops nothing.</summary>
        public DateTime LastRecvData = Time.Clock.GetUtcNow().UtcDateTime;

        public int Length => Bytes.Length;

        /// <summary>Whether the held bytes begin with a first field of 0, which no frame has, so that they can never be handed on.</summary>
        internal bool IsStuck => DataLength >= 2 && FieldAt(0) == 0;

        public void CheckSize(int size)
        {
            if (Bytes.Length < size)
                Array.Resize(ref Bytes, size);
        }

        public void Clear()
        {
            DataLength = 0;
            LastRecvData = Time.Clock.GetUtcNow().UtcDateTime;
        }

        /// <summary>Takes in <paramref name="count"/> bytes that were read behind the held ones and hands on every whole frame.</summary>
        internal void Split(int count, Action<byte[], int> handOn)
        {
            LastRecvData = Time.Clock.GetUtcNow().UtcDateTime;
            int held = DataLength + count;
            int start = 0;
            while (held - start >= HeaderSize && FieldAt(start) != 0)
            {
                int bodyLength = FieldAt(start + 2);
                if (start + HeaderSize + bodyLength > held)
                {
                    // Nearly every read ends inside a frame: with the log off, the line is not even formatted.
                    if (EngineLog.Enabled)
                        Log($"接收的数据包不完整，继续接收。 size={bodyLength} current = {held}");

                    // The frame is about to move to the front, so its own size is all the room it needs.
                    CheckSize(HeaderSize + bodyLength);
                    break;
                }

                handOn(Bytes, start);
                start += HeaderSize + bodyLength;
            }

            Bytes.AsSpan(start..held).CopyTo(Bytes);
            DataLength = held - start;
        }

        private ushort FieldAt(int offset) => BinaryPrimitives.ReadUInt16LittleEndian(Bytes.AsSpan(offset));
    }
}
