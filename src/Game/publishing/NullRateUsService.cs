/*
 * Fills the IRateUsService role without ever asking for a rating.
 */
namespace Game.publishing;

public class NullRateUsService : IRateUsService;
