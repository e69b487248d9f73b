/*
 * Walks the section headers of an ELF file read whole into memory and, in symbol-table sections,
 * compares function names with the wanted ones as raw ASCII bytes. Functions takes its ranges for
 * headers, symbols and names through Slice, which answers a request outside the file with an empty
 * span, so a truncated table yields fewer results instead of an exception. No state is kept
 * between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace BridalStudio.Desktop;

/// <summary>
/// Reads the full symbol table of a 64-bit little-endian ELF shared library: the addresses, relative to the
/// library's load address, of functions it keeps to itself as well as those it exports.
/// </summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2;
    private const int Function = 2;

    /// <summary>The offsets of the named functions found in <paramref name="file"/>; empty when it is no such library.</summary>
    public static Dictionary<string, ulong> Functions(string file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] elf = File.ReadAllBytes(file);
        var data = elf.AsSpan();
        // Magic, 64-bit class, little-endian.
        if (data.Length < 64 || data[0] != 0x7F || data[1] != 'E' || data[2] != 'L' || data[3] != 'F' || data[4] != 2 || data[5] != 1) return found;
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(data[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(data[0x3C..]);
        var wanted = names.Select(n => Encoding.ASCII.GetBytes(n)).ToArray();
        for (int s = 0; s < sectionCount; s++)
        {
            var section = Slice(data, sectionsAt + (ulong)(s * sectionSize), 64);
            if (section.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            var symbols = Slice(data, BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]));
            // For a symbol table, this field is the index of the section that holds its names.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            var linked = Slice(data, sectionsAt + (ulong)(link * sectionSize), 64);
            if (linked.IsEmpty) continue;
            var strings = Slice(data, BinaryPrimitives.ReadUInt64LittleEndian(linked[0x18..]), BinaryPrimitives.ReadUInt64LittleEndian(linked[0x20..]));
            for (int at = 0; at + 24 <= symbols.Length; at += 24)
            {
                var symbol = symbols.Slice(at, 24);
                // The low four bits give the symbol's type; the high four, its binding, are
                // ignored, so local functions match as well as global ones.
                if ((symbol[4] & 0xF) != Function) continue;
                uint nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                if (nameAt >= strings.Length) continue;
                var rest = strings[(int)nameAt..];
                int end = rest.IndexOf((byte)0);
                var name = end < 0 ? rest : rest[..end];
                // A name met more than once keeps the address read last.
                foreach (var w in wanted)
                    if (name.SequenceEqual(w))
                        found[Encoding.ASCII.GetString(w)] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    /// <summary>
    /// Compares by subtraction because offset + length could wrap around: with 100 bytes, offset 90
    /// and length 20, 20 exceeds the 10 left, so the result is empty.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, ulong offset, ulong length) =>
        offset > (ulong)data.Length || length > (ulong)data.Length - offset ? ReadOnlySpan<byte>.Empty : data.Slice((int)offset, (int)length);
}
