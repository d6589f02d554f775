using Palisade.Packer;

if (args is not [var content, var output, var cache, var settings])
{
    Console.Error.WriteLine("usage: Packer CONTENT_FOLDER OUTPUT_FOLDER CACHE_FOLDER SETTINGS_FILE");
    return 2;
}

try
{
    var packing = new Packing(content, output, cache);
    TablePacker.Pack(packing, settings);
    SpritePacker.Pack(packing);
    AudioPacker.Pack(packing);
    packing.RemoveLeftovers();
    return 0;
}
catch (Exception e) when (e.GetBaseException() is SourceException fault)
{
    // This is the form that build tools and editors recognise as an error in a file.
    Console.Error.WriteLine($"{fault.File} : error PACK: {fault.Message}");
    return 1;
}
