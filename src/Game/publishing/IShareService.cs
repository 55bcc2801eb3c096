/*
 * Declares no share method, so a holder cannot share through it.
 */
namespace Game.publishing;

public interface IShareService;
