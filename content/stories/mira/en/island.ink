// Mira: Little Skerry

* [boat #background]
- * [Optimist leaks only a little, and only on your side. #author]
- * [Mira #in #emotion:happy]
- * [Two miles. Keep the lighthouse behind you and the bucket in front.]
- * [What if they’re angry? Fourteen months. I’d be angry. #emotion:sad]

-
* [Angry people don’t keep signalling. #answer #sympathy:25]
    ** [No. I suppose they don’t. #emotion:neutral]
* (jacket) [Take my jacket. You’re shaking. #answer #cost:15 #sympathy:80]
    ** [It’s the engine. We haven’t got an engine. Thank you. #emotion:shy]

- * [Fog. We sit still until it lifts, or we discover Norway. #emotion:surprised]
- * [The fog has lifted #offline #hold:60 #cost:5]
- * [Mira #out]

- * [porch #background]
- * [One cottage, six sheep and a ship’s lantern, polished thin. An old woman is already setting out three cups. #author]
- * [Mira #in #emotion:surprised]
- * [You’re Anton’s girl. You row like him. Badly. #npc:Agda]
- * [I’m so sorry. He died. I didn’t know about you, I never looked up… #emotion:sad]
- * [I know he died, child. He’d never have missed a night otherwise. #npc:Agda]

-
* [Then why keep signalling? #answer #sympathy:25]
    ** [Because I have a telescope, and I could see her up there, bent over that telephone. #npc:Agda]
* [It wasn’t for him any more, was it? #answer #sympathy:35]
    ** [Keep this one, Mira. This one notices things. #npc:Agda]

- * [Three flashes means “somebody’s here”. I thought you’d look up when you were ready. #npc:Agda]
- * [All that time I thought I was keeping the light for everyone else. #emotion:surprised]
- * [Tea lasts until dusk. At 21:40 Agda hands her the lantern, and across the water the relief keeper does as he was told. #author #emotion:happy]
- * [answer #video]
- * [So that’s how it looks from here. It’s so small. It’s so much. #emotion:shy]

-
* [Somebody’s here, Mira. #answer #sympathy:30 #emotion:happy]
    ** [I know. I looked up.]
* [Kiss her, three times, quickly. #answer #cost:20 #sympathy:80 #emotion:surprised]
    ** [Signal received. Stand by for the answer. #emotion:shy]

- * [{jacket:I’m keeping the jacket, by the way. Salvage law.|Come on. You bail, I’ll row.} #emotion:happy]
- * [The end of the date #end]
- -> END
