/*
 * Declares no rating call; implementers need nothing but the name.
 */
namespace Game.publishing;

public interface IRateUsService;
