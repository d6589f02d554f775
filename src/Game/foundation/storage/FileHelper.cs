using System.Security.Cryptography;
using System.Text;

/// <summary>Reads files and decodes the texts in them.</summary>
public static partial class FileHelper
{
    const int GbkCodePage = 936;

    /// <summary>Unwraps a container and reads it as UTF-8. Gives "" when that fails.</summary>
    public static string DecodeUTF8CopyTo(byte[] inBytes) => DecodeUnwrapped(inBytes, _ => Encoding.UTF8);

    /// <summary>The text of a table or text asset: UTF-16 or UTF-8 by its byte-order mark, else GBK.</summary>
    public static string DecodeText(byte[] source) => DecodeUnwrapped(source, DetectEncoding);

    public static string DecodeUTF8(byte[] source) => Encoding.UTF8.GetString(source);

    /// <summary>The bytes of a file, or null after logging why it cannot be read.</summary>
    public static byte[]? GetBytesFromFile(string fileName) =>
        Attempt(() => ReadAllBytes(fileName), "GetBytesFromFile Error:");

    public static string GetTableTextFromFile(string fileName) =>
        GetBytesFromFile(fileName) is { } bytes ? DecodeText(bytes) : "";

    public static string GetTextUTF8(string path) => GetBytesFromFile(path) is { } bytes ? DecodeUTF8(bytes) : "";

    /// <summary>Reads a file even while another program has it open for writing. Throws on failure.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        using var stream = OpenShared(path);
        if (stream.Length > int.MaxValue)
            throw new IOException("Reading more than 2GB with this call is not supported");

        var bytes = new byte[stream.Length];
        if (stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
            throw new IOException("Unexpected end of stream");
        return bytes;
    }

    public static StreamReader? OpenReader(string path, Encoding? encoding = null) =>
        Attempt(() => new StreamReader(OpenShared(path), encoding ?? Encoding.Default), "OpenTextReaderError : ");

    public static StreamWriter? OpenWriter(string path, FileMode mode) =>
        Attempt(
            () => new StreamWriter(new FileStream(path, mode, FileAccess.Write, FileShare.Read)),
            "OpenTextWriterError : ");

    /// <summary>The files with that extension: those of the directory, then of each subdirectory in turn.</summary>
    public static List<string> GetFileList(string directory, string extension)
    {
        if (!Directory.Exists(directory))
            return [];

        var folder = Path.GetFullPath(directory);
        var files = Directory.GetFiles(folder, "*" + extension).Order(StringComparer.Ordinal).ToList();
        foreach (var child in Directory.GetDirectories(folder).Order(StringComparer.Ordinal))
            files.AddRange(GetFileList(child, extension));
        return files;
    }

    /// <summary>The middle eight bytes of the text's MD5 digest, in upper-case hexadecimal.</summary>
    public static string ComputeHash(string str) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(str)), 4, 8);

    static FileStream OpenShared(string path) => new(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    static Encoding DetectEncoding(byte[] plain)
    {
        if (plain.AsSpan().StartsWith(Encoding.Unicode.Preamble))
            return Encoding.Unicode;
        if (plain.AsSpan().StartsWith(Encoding.UTF8.Preamble))
            return Encoding.UTF8;
        return CodePagesEncodingProvider.Instance.GetEncoding(GbkCodePage)!;
    }

    static string DecodeUnwrapped(byte[] source, Func<byte[], Encoding> encodingOf)
    {
        return Attempt(Decode, "") ?? "";

        string Decode()
        {
            var plain = CopyTo(source);
            var encoding = encodingOf(plain);
            var mark = plain.AsSpan().StartsWith(encoding.Preamble) ? encoding.Preamble.Length : 0;
            return encoding.GetString(plain.AsSpan(mark));
        }
    }

    static T? Attempt<T>(Func<T> work, string errorPrefix) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            Dbg.Report(exception, errorPrefix);
            return null;
        }
    }
}
