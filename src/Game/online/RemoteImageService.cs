/*
 * Declares the type alone; it offers no method to fetch images.
 */
namespace Game.online;

public class RemoteImageService;
