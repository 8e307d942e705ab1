/*
 * Trading state of a stock, which Stock.Enqueue derives from recent ticks' percents.
 */
namespace Ombrel;

public enum StockState
{
    Normal = 0,
    LimitUp = 1,
    LimitDown = 2,
    Suspension = 3,
}
