using Tamberlin.Archiver;

// Archiver FOLDER OUTPUT: packs FOLDER, under its own name, into OUTPUT (.zip or .tar.gz).
if (args is not [var folder, var output])
{
    Console.Error.WriteLine("usage: Archiver FOLDER OUTPUT.zip|OUTPUT.tar.gz");
    return 1;
}
if (!Directory.Exists(folder))
{
    Console.Error.WriteLine($"Archiver: there is no folder {folder}");
    return 1;
}
if (output.EndsWith(".zip", StringComparison.Ordinal)) ZipPacker.Pack(folder, output);
else if (output.EndsWith(".tar.gz", StringComparison.Ordinal)) TarPacker.Pack(folder, output);
else
{
    Console.Error.WriteLine($"Archiver: {output} is neither a .zip nor a .tar.gz");
    return 1;
}
Console.WriteLine($"{output}: {new FileInfo(output).Length / (1024.0 * 1024.0):0.0} MB");
return 0;
