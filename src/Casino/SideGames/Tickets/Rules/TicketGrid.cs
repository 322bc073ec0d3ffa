namespace Vornak.Casino.Tickets.Rules;

/// <summary>One dealt ticket: the winning symbol (-1 for a loss) and each cell's symbol and value (-1: no value).</summary>
public sealed record TicketGrid(int WinningSymbol, int[] Symbols, long[] Values)
{
    /// <summary>What the ticket pays: the value of the winning cells (the jackpot at the deal's level for three jackpot symbols), or 0.</summary>
    public long Prize
    {
        get
        {
            if (WinningSymbol < 0) return 0;
            int i = Array.IndexOf(Symbols, WinningSymbol);
            while (i >= 0 && Values[i] < 0) i = Array.IndexOf(Symbols, WinningSymbol, i + 1);
            return i < 0 ? 0 : Values[i];
        }
    }

    public bool IsJackpot => WinningSymbol == TicketDefs.ID_JACKPOT;
}

/// <summary>How a ticket is dealt: the win test, the winning symbol, the prize draw and the filler cells.</summary>
public static class TicketDeal
{
    public const int Lucky = 0, Royal = 1;

    public static float[] SymbolWeights(int id) => id == Royal ? TicketDefs.SYMBOL_PERCENTAGE_ROYAL_TICKET : TicketDefs.SYMBOL_PERCENTAGE_LUCKY_TICKET;

    public static int JackpotPrizeId(int id) => id == Royal ? TicketDefs.ID_JACKPOT_ROYAL_TICKET : TicketDefs.ID_JACKPOT_LUCKY_TICKET;

    public static int Weight(int id, int prizeId) => id == Royal ? TicketDefs.GetRoyalTicketChipsProbability(prizeId) : TicketDefs.GetLuckyTicketChipsProbability(prizeId);

    public static int Chips(int id, int prizeId, int level) => id == Royal ? TicketDefs.GetRoyalTicketChips(prizeId, level) : TicketDefs.GetLuckyTicketChips(prizeId, level);

    public static int Jackpot(int id, int level) => id == Royal ? TicketDefs.GetRoyalTicketJackpot(level) : TicketDefs.GetLuckyTicketJackpot(level);

    /// <summary>A draw in [0, 1) wins below the chance, so a chance of 0 never wins and 1 always does.</summary>
    public static bool Wins(float draw, float winProbability) => draw < winProbability;

    /// <summary>The symbol walk: the first id whose running weight reaches <paramref name="s"/>, -1 past the end.</summary>
    public static int WinningSymbol(int id, float s)
    {
        float sum = 0f;
        var weights = SymbolWeights(id);
        for (int k = 0; k < weights.Length; k++)
        {
            sum += weights[k];
            if (sum >= s) return k;
        }
        return -1;
    }

    /// <summary>The weight total of the prize draw: every prize id but the jackpot's.</summary>
    public static int PrizeTotal(int id)
    {
        int total = 0;
        for (int p = 0; p < TicketDefs.TOTAL_TICKET_CHIPS; p++)
            if (p != JackpotPrizeId(id)) total += Weight(id, p);
        return total;
    }

    /// <summary>The prize id of a draw <paramref name="b"/> in [0, total): the first whose running weight exceeds it.</summary>
    public static int PrizeId(int id, int b)
    {
        int sum = 0;
        for (int p = 0; p < TicketDefs.TOTAL_TICKET_CHIPS; p++)
        {
            if (p == JackpotPrizeId(id)) continue;
            sum += Weight(id, p);
            if (sum > b) return p;
        }
        return -1;
    }

    public static TicketGrid Deal(int id, int level, float winProbability, int availableSymbolCount, int winningSymbolCount, int cells, Random random)
    {
        int w = -1;
        if (Wins(random.NextSingle(), winProbability))
        {
            float total = 0f;
            foreach (float x in SymbolWeights(id)) total += x;
            w = WinningSymbol(id, random.NextSingle() * total);
        }
        int n = cells, wc = winningSymbolCount;
        var freeSymbols = new bool[availableSymbolCount];
        for (int k = 0; k < availableSymbolCount; k++) freeSymbols[k] = k != w && k != TicketDefs.ID_JACKPOT;
        var freePrizes = new bool[TicketDefs.TOTAL_TICKET_CHIPS];
        for (int p = 0; p < freePrizes.Length; p++) freePrizes[p] = p != JackpotPrizeId(id);
        int filler = w >= 0 ? n - wc : n;
        var symbols = new int[n];
        var values = new long[n];
        Array.Fill(symbols, -1);
        Array.Fill(values, -1L);

        if (w < 0)
        {
            Fill(filler);
        }
        else if (w == TicketDefs.ID_JACKPOT)
        {
            int j = Jackpot(id, level);
            for (int i = 0; i < wc; i++) Put(TicketDefs.ID_JACKPOT, j);
            Fill(filler);
        }
        else
        {
            int p = PrizeId(id, random.Next(PrizeTotal(id)));
            freePrizes[p] = false;
            int c = Chips(id, p, level);
            for (int i = 0; i < wc; i++) Put(w, c);
            int teasers = random.Next(1, wc);
            for (int i = 0; i < teasers; i++) Put(TicketDefs.ID_JACKPOT, -1);
            Fill(filler - teasers);
        }
        return new TicketGrid(w, symbols, values);

        void Put(int symbol, long value)
        {
            int cell;
            do cell = random.Next(n);
            while (symbols[cell] != -1);
            symbols[cell] = symbol;
            values[cell] = value;
        }

        void Fill(int count)
        {
            if (count < 1) return;
            int remaining = count, c = -1;
            for (int g = 0; g < count; g += 2)
            {
                do c = (c + 1) % availableSymbolCount;
                while (!freeSymbols[c]);
                int q;
                do q = random.Next(TicketDefs.TOTAL_TICKET_CHIPS);
                while (!freePrizes[q]);
                freePrizes[q] = false;
                for (int i = 0; i < wc - 1 && remaining >= 1; i++)
                {
                    Put(c, Chips(id, q, level));
                    remaining--;
                }
            }
        }
    }
}
