// Theo: Midnight set

* [Midnight set #date]
- Midnight set #date

hey. it’s the piano player. checking this is a real number and not a polite one

* It’s real. I was hoping you’d check. #answer #sympathy:30 #emoji:❤️:5
    good. i had a sad ballad ready and now it’s wasted
* (helpline) You have reached the napkin helpline. #answer #sympathy:30 #emoji:😂:5
    thank god. i’ve been on hold for seven weeks
-

sorry about the small letters. the little fingers are off duty after midnight
so. exhibit a
napkin #image #sympathy:10
seven thursdays, seven napkins, four bars each. no name. no tip either, i notice

* Who can get at the tip jar? #answer #sympathy:25
    anyone with legs. mostly gus, the barman, but gus thinks a clef is a kind of chin
* Is the tune any good? #answer #sympathy:30 #emoji:😊:5
    that’s the annoying part. it’s barely a tune. it just walks about, low down, like it’s waiting for someone
-

i’m still at the club. me and the management
piano #image #cost:10 #sympathy:40
her name is b flat. she’s walked all over some of my finest work #emoji:😂:10 #emoji:❤️:5 #emoji:👍:5

* Play her something from me. #answer #sympathy:25
    way ahead of you
* (request) Play me something. I’ll stay up. #answer #cost:15 #sympathy:60 #emoji:❤️:5
    nobody’s said that to me without a coat already on. ok. this one’s yours
-

late #voice #sympathy:10
that thing you hummed in the street. it’s got into my hands

* How did you end up at the Blue Hour? #answer #sympathy:25
    the usual way. downhill
* You’re too good for that room. #answer #sympathy:30 #emoji:😊:5
    the room and i have an arrangement. it doesn’t ask questions
-

i made a record once. “small hours”. you’ve heard it, it was in a mattress advert
one hit, seven years ago. haven’t written a bar since

* Why not? #answer #sympathy:25
    long story in a minor key. ask me when i like myself more
* It was a very moving mattress. #answer #sympathy:30 #emoji:😂:5
    thank you. it pays my rent, lying down
-

back to the case. any ideas, detective

* Play all seven napkins in a row. #answer #sympathy:25
    in order. like a person with a brain. hang on
* (half) Maybe it’s only half of something. #answer #sympathy:30 #emoji:😮:5
    half of. huh. hang on
-


* [Theo is at the piano #offline #hold:120 #cost:10]
-

ok i need you to watch this and tell me i’m not losing it
keys #video #cost:10 #sympathy:40
left hand is the napkins. right hand is “small hours”
they fit. every note. like a zip
{half:you called it. it’s the other half|it’s not a tune at all. it’s the other half of mine}

* So a fan wrote an accompaniment? #answer #sympathy:25
    no. i wish
* You know who it is, don’t you? #answer #sympathy:30 #emoji:😮:5
    since bar three
-

it was written for four hands. on a kitchen piano, with a dead f sharp
i sat on the right. my sister sat on the left
cleo. yes, theo and cleo. our parents thought they were funny
the label wanted one face on the cover. there was a box on the form that said “composer”
it was quite a small box. i’ve spent seven years telling myself that

* That was a rotten thing to do. #answer #sympathy:35
    yes. thank you. everyone else says “it’s complicated”
* You were twenty-five and scared. #answer #sympathy:30 #emoji:❤️:5
    she was twenty-three and she’d written the good half
* I’m not going anywhere. Tell me the rest. #answer #cost:10 #sympathy:60 #emoji:❤️:5
    there’s no rest. she didn’t shout. she just stopped being in when i rang, and then i stopped ringing
-

theo_confessed #stat
the piece is thirty-two bars long. i’ve had twenty-eight
so there’s one napkin left
{request:you asked me to play for you tonight. first time in years i wasn’t just playing at the room|funny. first night in years i don’t want to close the lid}

* Then I’ll be there on Thursday. #answer #sympathy:30 #emoji:❤️:5
    table six. i’ll put my cat on it so nobody else does
* Get some sleep, Theo. #answer #sympathy:25
    i know a good mattress
-

{helpline:best helpline i ever rang. night, \[user\]|night, \[user\]. glad i accused you} #emoji:❤️:10 #emoji:😊:5 #emoji:👍:5

* [To be continued #wait]
- -> END
