using System.Text;

namespace Barnrunner.Desktop;

/// <summary>
/// Reads the value of a named symbol from the full symbol table of a 64-bit little-endian ELF
/// shared library, including symbols the library does not export.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTable = 2;   // SHT_SYMTAB
    private const int SymbolSize = 24;   // sizeof(Elf64_Sym)

    /// <summary>The values of <paramref name="names"/> in <paramref name="path"/>'s symbol table; names it does not hold are missing from the result.</summary>
    public static Dictionary<string, ulong> Find(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        byte[] elf;
        try
        {
            elf = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1)
            return found;

        ulong sectionOffset = U64(elf, 0x28);
        int sectionSize = U16(elf, 0x3A), sectionCount = U16(elf, 0x3C);
        var wanted = new HashSet<string>(names);
        for (int s = 0; s < sectionCount; s++)
        {
            long header = (long)sectionOffset + (long)s * sectionSize;
            if (header + 64 > elf.Length || U32(elf, header + 4) != SymbolTable) continue;
            long symbols = (long)U64(elf, header + 0x18), symbolsSize = (long)U64(elf, header + 0x20);
            long strings = (long)sectionOffset + (long)U32(elf, header + 0x28) * sectionSize;
            if (strings + 64 > elf.Length) continue;
            long stringsStart = (long)U64(elf, strings + 0x18), stringsSize = (long)U64(elf, strings + 0x20);
            for (long sym = symbols; sym + SymbolSize <= Math.Min(symbols + symbolsSize, elf.Length); sym += SymbolSize)
            {
                long name = stringsStart + U32(elf, sym);
                if (name >= Math.Min(stringsStart + stringsSize, elf.Length)) continue;
                int end = Array.IndexOf(elf, (byte)0, (int)name);
                if (end < 0) continue;
                string text = Encoding.ASCII.GetString(elf, (int)name, end - (int)name);
                if (wanted.Contains(text)) found[text] = U64(elf, sym + 8);
            }
        }
        return found;
    }

    private static ushort U16(byte[] b, long at) => BitConverter.ToUInt16(b, (int)at);
    private static uint U32(byte[] b, long at) => BitConverter.ToUInt32(b, (int)at);
    private static ulong U64(byte[] b, long at) => BitConverter.ToUInt64(b, (int)at);
}
