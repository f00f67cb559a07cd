/*
 * Writes the sound clips, the pictures or both into the folder, and a contact sheet for each set
 * that yields more than one picture. It exits with 2 for arguments that make no sense, 1 if no
 * shot matched and 0 otherwise.
 */
using Crumple.Content.Sounds;
using Crumple.Desktop.Windowing;
using Crumple.Gallery;

if (GalleryOptions.Parse(args) is not { } options)
{
    Console.Error.WriteLine(GalleryOptions.Usage);
    return 2;
}

EngineLog.Written += (level, message) => Console.Error.Write(level == LogLevel.Info ? "" : $"{level}: {message}\n");
Directory.CreateDirectory(options.Folder);
// Without a name both sounds and pictures are made; "sounds" alone stops after the clips, but
// beside another name it is a filter like the rest.
if (options.Filters is [] or [GalleryOptions.Sounds])
{
    SoundBank.SaveWavs(Path.Combine(options.Folder, GalleryOptions.Sounds));
    Console.WriteLine($"{SoundBank.Clips.Count} sounds in {options.Folder}");
    if (options.Filters is not [])
    {
        return 0;
    }
}

using var window = new GameWindow(hidden: true);
var photographer = new Photographer(window.Renderer, options);
var taken = 0;
foreach (var type in typeof(Shot).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IShotSet))))
{
    var shots = ((IShotSet)Activator.CreateInstance(type)!).Shots.Where(options.Includes);
    // The query is lazy, and ToList runs it once; counting it and passing it on unlisted would
    // take each shot again.
    var pictures = shots.Select(shot => Save(shot.Name, photographer.Take(shot))).ToList();
    if (pictures.Count > 1)
    {
        Save($"sheet-{type.Name}", ContactSheet.Of(pictures));
    }

    taken += pictures.Count;
}

Console.WriteLine($"{taken} pictures in {options.Folder}");
return taken > 0 ? 0 : 1;

Texture Save(string name, Texture picture)
{
    File.WriteAllBytes(Path.Combine(options.Folder, $"{name}.png"), picture.EncodePng());
    return picture;
}
