using Engine.Graphics;

namespace Game.Publishing.Gallery;

// The native gallery: the album chooser, pictures read from files, copies into the device gallery and toasts.
public interface INativeGallery
{
    // The album chooser's answer: the picked file's full path, or a cancel.
    event Action<string> ImagePicked;
    event Action ImagePickCancelled;

    // Whether a gallery copy needs the storage permission first.
    bool NeedsStoragePermission { get; }

    void PickImage(string name);

    // None, with the reason, for a missing, oversized or undecodable file.
    Texture32? LoadTextureFromFile(string path, out string error);

    // Copies a PNG file into the gallery under the title; answers once with success or the reason of the failure.
    void SaveImageToGallery(string path, string title, Action<bool, string> done);

    void ShowToast(string text, bool longDuration);
}
