/*
 * Implements the memberless IAudience and therefore supplies no audience data.
 */
namespace Game.publishing;

public class NuvikAudienceProvider : IAudience;
