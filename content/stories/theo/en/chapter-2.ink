// Theo: Four hands

counted the jar after closing last night. it came
napkin eight

* And? The last four bars? #answer #sympathy:25
    sort of
* Did you see who left it? #answer #sympathy:30 #emoji:😮:5
    gus. the barman. eight weeks he’s looked me in the eye and polished the same glass
-

four bars, neatly ruled. nothing in them
we never finished the piece, see. on the record it just fades out. critics called that brave
on the back there’s an address, a date, and “bring a tie”

* (guessed) Theo. That’s a wedding. #answer #sympathy:30 #emoji:😮:5
    or a trial
* Maybe she’s suing you somewhere smart. #answer #sympathy:30 #emoji:😂:5
    that was my first thought too
-

{guessed:no, you’re right. i rang mum. she said “finally” and hung up|i rang mum. it’s a wedding. she said “finally” and hung up}
my little sister’s getting married and i don’t even know who she’s marrying #emoji:😢:10 #emoji:❤️:5 #emoji:👍:5
dug this out from under the bed
cassette #image #sympathy:10
the kitchen tape. you can hear the kettle. you can hear her telling me i’m rushing
i can’t go

* She wrote to you eight times. #answer #sympathy:30 #emoji:❤️:5
    on napkins
    ok. in our family that’s a lot
* (coward) Coward. #answer #sympathy:35
    professionally, yes
* What are you most afraid she’ll say? #answer #cost:10 #sympathy:60 #emoji:❤️:5
    “it’s fine.” i could stand anything but that
-

i can’t turn up with a toaster. what do you bring someone you stole a song from

* The song. #answer #sympathy:30 #emoji:❤️:5
    …
* Make the box on the form bigger. #answer #sympathy:30 #emoji:😊:5
    oh
-

the publisher’s open till five. don’t go anywhere

* [Theo is at the publisher’s #offline #hold:240 #cost:10]
-

done. “music by cleo and theo marsh”, in that order. and seven years of her half, to be paid back
the man asked if i understood what it would cost. i said i’d been finding out for a while
i’m broke. i feel about nine feet tall #emoji:🎉:10 #emoji:❤️:5 #emoji:👍:5
also i own a tie now. the bow kind. they were out of long ones
suit #image #cost:15 #sympathy:40 #hot

* You look like a man who gets forgiven. #answer #sympathy:30 #emoji:❤️:5
    i look like a waiter with a secret
* (soup) I’ll have the soup, please. #answer #sympathy:30 #emoji:😂:5
    very good. and to follow?
-

there’s a very small “+1” in the corner of the napkin. i thought it was a fingering
come with me?

* I’d love to. #answer #sympathy:30 #emoji:❤️:5
    good. breathing again
* Someone has to block the exit. #answer #sympathy:30 #emoji:😂:5
    {coward:you know me so well|there are two. bring a friend}
-

* [The last four bars #date]
- The last four bars #date

just woke up. there’s confetti in my cat
cleo’s sent a voice note from the airport. it’s four minutes on my tempo
i’ve played it three times. best thing i ever heard
we’re doing thursdays together when she’s back. gus is getting a second stool
and i wrote something this morning. from nothing. sixteen bars

* What’s it called? #answer #sympathy:25
    “ring dentist”. it’s a love song
* Whose name goes in the box? #answer #sympathy:30 #emoji:😂:5
    mine, and yours under “because of”
-

{soup:table six, thursday. i’m told the soup is terrible|table six, thursday. and the thursday after}

* Every Thursday. #answer #sympathy:50 #emoji:❤️:5
    I love you. Look, capitals and everything.
* Why wait for Thursday? #answer #sympathy:50 #emoji:❤️:5
    Now who’s rushing. On my way. Look, capitals and everything.
-


The end #end
* [The end #end]
- -> END
