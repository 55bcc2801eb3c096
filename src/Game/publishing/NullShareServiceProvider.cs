/*
 * Fills the IShareService role; there is no share call to answer.
 */
namespace Game.publishing;

public class NullShareServiceProvider : IShareService;
