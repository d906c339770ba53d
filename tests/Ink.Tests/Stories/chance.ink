LIST card = ace, king, queen
~ SEED_RANDOM(7)
- (deal) {~north|south|east|west} {RANDOM(1, 100)} {LIST_RANDOM(LIST_ALL(card))}
{deal == 4:
    + [Again] -> deal
    -> DONE
}
{deal < 8: -> deal}
-> END
