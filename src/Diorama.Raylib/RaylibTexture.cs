namespace Diorama.Raylib;

/// <summary>A texture on the GPU, kept in <see cref="Texture2D.nativeHandle"/>; id 0 when decoding failed.</summary>
internal sealed class RaylibTexture(Raylib_cs.Texture2D texture)
{
    public Raylib_cs.Texture2D texture = texture;

    public bool failed => texture.Id == 0;
}
