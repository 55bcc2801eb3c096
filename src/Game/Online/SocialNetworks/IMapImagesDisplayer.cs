/*
 * Shows a picture at a map level; SocialMapView passes levels above 0.
 */
using Engine.Graphics;

namespace Game.Online.SocialNetworks;

public interface IMapImagesDisplayer
{
    void DisplayImageForLevel(int level, Texture32 image);
}
